namespace Volkara.Platform.Tweening.Core;

/// <summary>The typed part of a value tween that its handle reaches without knowing the arithmetic behind it.</summary>
internal interface IValueTween<T>
{
    /// <summary>The target becomes the start and the current value the end.</summary>
    void From(bool setImmediately);

    /// <summary>Starts from <paramref name="value"/> instead of the value read at startup.</summary>
    void From(T value, bool setImmediately);
}
