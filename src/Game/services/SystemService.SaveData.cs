namespace Orvel.RiruzUredav;

public sealed partial class SystemService
{
    /// <summary>The framework's record in the preferences store: settings, play time, ad counts and the A/B groups. Fields are the stored form, in this order.</summary>
    public sealed class SaveData
    {
        public double totalPlayTime;
        public bool vibrationEnabled = true;
        public bool soundEnabled = true;
        public bool testGroupAssigned;
        public bool reviewRequested;
        public List<string>? testGroupValues;
        public float urpDpi;
        public int msaa = 1;
        public int interstitialCount;
        public int rewardedCount;
        public int bannerCount;
        public string firstOpenTime = "";
        public string userData = "";

        /// <summary>
        /// Repairs a loaded record. Besides a zero sample count and density, values that no run could have
        /// written (a sample count other than 1, 2 or 4, a negative play time) are outside input and are reset.
        /// </summary>
        public void Verify(float defaultUrpDpi)
        {
            if (msaa is not (1 or 2 or 4))
                msaa = 1;
            if (!(urpDpi > 0f) || !float.IsFinite(urpDpi))
                urpDpi = defaultUrpDpi;
            if (!(totalPlayTime >= 0) || !double.IsFinite(totalPlayTime))
                totalPlayTime = 0;
            firstOpenTime ??= "";
            userData ??= "";
        }
    }
}
