using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;
using Volkara.Platform.UI.Events;

/// <summary>
/// The mouse-over look of a button or a cell: its picture grows a little while the pointer is over it
/// and settles back when the pointer leaves; a control that cannot be pressed now (disabled, locked, the selected tab) does not grow. It eases in
/// real time, so it answers during a slowed game. A tap on a phone never hovers.
/// </summary>
public sealed class HoverLook : Component, IPointerEnterHandler, IPointerExitHandler
{
    private const float HoverScale = 1.07f;

    // Per second: about a tenth of a second to settle.
    private const float Sharpness = 18f;

    /// <summary>The node that grows; the look's own node when none is given.</summary>
    public Node? target;

    private bool _inside;

    public bool isHovered => _inside;

    public void OnPointerEnter(PointerEventData eventData) => _inside = true;

    public void OnPointerExit(PointerEventData eventData) => _inside = false;

    protected override void OnDisable()
    {
        _inside = false;
        (target ?? Node).LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        var node = target ?? Node;
        var goal = _inside && Pressables.Find(Node) != false ? HoverScale : 1f;
        var current = node.LocalScale.X;
        if (MathF.Abs(current - goal) < 1e-4f)
            return;
        var next = MathHelper.Lerp(goal, current, MathF.Exp(-Sharpness * Clock.UnscaledDeltaTime));
        node.LocalScale = new Vector3(next, next, 1f);
    }
}
