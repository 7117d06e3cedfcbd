/// <summary>The ad formats of the mediation SDK.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
}

/// <summary>What the SDK tells about a paid impression: revenue in US dollars, the network, the unit and the placement.</summary>
public sealed record AdInfo(double revenue, string networkName, string adUnitIdentifier, string placement);

/// <summary>What the SDK reports once it is initialised.</summary>
public sealed record AdSdkConfiguration(string countryCode, ConsentDialogState consentDialogState);
