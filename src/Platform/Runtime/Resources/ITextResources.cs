namespace Volkara.Platform.Runtime.Resources;

/// <summary>
/// The read-only resource store for text resources (tables, build version), addressed by resource name
/// such as "master/CharaMasterData". A name the store does not hold yields null; the caller decides what
/// that means and logs it.
/// </summary>
public interface ITextResources
{
    string? LoadText(string name);
}
