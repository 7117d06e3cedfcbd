using System.Text.Json;
using Volkara.Platform.Storage;

/// <summary>
/// The player's options: music and effects volume (0 to 1 on the sliders), full screen, vsync and a frame
/// cap (0 = none). Kept as one JSON text in the preferences store under our own key, beside the
/// framework's record. Stored values are untrusted: a text that does not read gives the defaults, and
/// out-of-range numbers are clamped.
/// </summary>
public sealed class PlayerOptions
{
    public const string PreferencesKey = "Volkara.Options";

    /// <summary>The frame caps the options screen offers, in order; 0 is none.</summary>
    public static readonly int[] FrameCaps = [0, 30, 60, 120, 144, 240];

    public float musicVolume = 1f;
    public float effectsVolume = 1f;
    public bool fullScreen;
    public bool verticalSync = true;
    public int maxFrameRate;

    /// <summary>The stored options, or null when none are stored or the text does not read.</summary>
    public static PlayerOptions? Read(PreferencesStore preferences)
    {
        if (preferences.Get(PreferencesKey) is not { } text)
            return null;
        try
        {
            return JsonSerializer.Deserialize<PlayerOptions>(text, JsonOptions.Records)?.Clamped();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void Write(PreferencesStore preferences)
    {
        preferences.Set(PreferencesKey, JsonSerializer.Serialize(this, JsonOptions.Records));
        preferences.Save();
    }

    public PlayerOptions Clamped()
    {
        musicVolume = Unit(musicVolume);
        effectsVolume = Unit(effectsVolume);
        maxFrameRate = Math.Clamp(maxFrameRate, 0, Volkara.Platform.Hosting.Window.WindowOptions.MaxFrameRateLimit);
        return this;
    }

    /// <summary>The next cap the options screen steps to from <paramref name="current"/> (a cap it does not offer steps to the first above it).</summary>
    public static int NextFrameCap(int current)
    {
        foreach (var cap in FrameCaps)
        {
            if (cap > current)
                return cap;
        }
        return FrameCaps[0];
    }

    private static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
