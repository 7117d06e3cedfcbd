namespace Volkara.Platform.Storage;

/// <summary>What <see cref="FaultingFileSteps"/> does at its target step.</summary>
public enum FileStepFault
{
    /// <summary>Only counts and records the steps.</summary>
    None,

    /// <summary>The target step throws an <see cref="IOException"/> and is not performed; later steps run.</summary>
    Fail,

    /// <summary>Neither the target step nor any later one reaches the disk, as if the process was killed just before it.</summary>
    Stop,

    /// <summary>Every step is refused as by a read-only folder (the target is ignored), and so is the probe for new files.</summary>
    ReadOnly,
}

/// <summary>
/// File steps for tests: numbers every step from 1, records its description, and fails or stops the
/// target one, or refuses them all as a read-only folder does. A stopped store keeps answering its caller
/// as if the steps had been done, so the run goes on in memory while the disk stays as a kill at that
/// step would have left it.
/// </summary>
public sealed class FaultingFileSteps(int target = 0, FileStepFault fault = FileStepFault.None) : FileSteps
{
    private readonly List<string> _descriptions = new();
    private readonly object _lock = new();

    /// <summary>Every step asked for so far, in order; step n is at index n - 1.</summary>
    public IReadOnlyList<string> Descriptions
    {
        get
        {
            lock (_lock)
                return [.. _descriptions];
        }
    }

    /// <summary>Whether the target step was reached with <see cref="FileStepFault.Stop"/>.</summary>
    public bool Stopped { get; private set; }

    public override bool Allow(string description)
    {
        int number;
        lock (_lock)
        {
            _descriptions.Add(description);
            number = _descriptions.Count;
            if (number == target && fault == FileStepFault.Stop)
                Stopped = true;
        }
        if (Stopped)
            return false;
        if (fault == FileStepFault.ReadOnly)
            throw new UnauthorizedAccessException($"Access to the path of step {number} ({description}) is denied.");
        if (number == target && fault == FileStepFault.Fail)
            throw new IOException($"Injected failure of step {number}: {description}.");
        return true;
    }

    public override bool CanCreateFiles(string folder) => fault != FileStepFault.ReadOnly && base.CanCreateFiles(folder);
}
