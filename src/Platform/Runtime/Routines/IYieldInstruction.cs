namespace Volkara.Platform.Runtime.Routines;

/// <summary>
/// Something a routine can yield to wait on. It is asked at the yield (an instruction that is already
/// done does not cost a frame) and then once per frame, in the routine phase. Tween handles implement it to wait for their completion.
/// </summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
