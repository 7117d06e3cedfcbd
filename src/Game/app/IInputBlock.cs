/// <summary>Counted blocking of pointer input: input is off while any token is held and comes back when the last is disposed.</summary>
public interface IInputBlock
{
    bool isBlocking { get; }

    IDisposable Block();
}
