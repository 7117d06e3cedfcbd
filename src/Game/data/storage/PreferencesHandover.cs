using Volkara.Platform.Storage;

namespace Orvel.HybridCasual;

/// <summary>
/// The old preference entry a record was moved out of. It is deleted only after the record's own file
/// was written, so a failed write never loses the only copy; until then every save tries again.
/// </summary>
public sealed class PreferencesHandover
{
    private string? _key;

    public void Await(string key) => _key = key;

    /// <summary>Called with the outcome of each save of the record.</summary>
    public void AfterSave(bool saved, PreferencesStore preferences)
    {
        if (!saved || _key == null)
            return;
        PreferencesMove.Retire(preferences, _key);
        _key = null;
    }
}
