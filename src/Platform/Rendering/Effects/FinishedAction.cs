namespace Volkara.Platform.Rendering.Effects;

/// <summary>What a one-shot emitter does to its node once it and its child emitters have nothing left to show.</summary>
public enum FinishedAction
{
    None,

    /// <summary>Deactivates the node, so a pooled effect can be shown again.</summary>
    Deactivate,

    /// <summary>Destroys the node: fire-and-forget hit bursts.</summary>
    Destroy,
}
