using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace UIKit;

/// <summary>
/// Base of every cell: a component on the root of the cell's element, which must carry a layout
/// rectangle. The table that made the cell owns it: it shows, places, queues and destroys it, and
/// sets its identity once, when it creates it.
/// </summary>
public class UITableViewCell : Component
{
    private RectTransform? _rectTransform;

    /// <summary>The key of the queue the cell returns to when it is recycled.</summary>
    public string reuseIdentifier { get; private set; } = "";

    /// <summary>Whether the table sizes the cell to its row and column when it places it.</summary>
    public bool isAutoResize { get; private set; }

    public UITableViewCellLifeCycle lifeCycle { get; private set; }

    /// <summary>The index the cell shows while it is loaded; null while it waits in its queue.</summary>
    public int? index { get; internal set; }

    public RectTransform rectTransform => _rectTransform ?? throw new InvalidOperationException($"{GetType().Name} has not been created by a table view.");

    /// <summary>The cell's rectangle in world space (canvas units on a canvas), scale included.</summary>
    public UIRect worldRect => rectTransform.WorldRect;

    /// <summary>The table never calls this; owners that animate their cells call it on every loaded cell each frame.</summary>
    public virtual void UpdateDeltaTime(float deltaTime)
    {
    }

    internal void Initialize(string identifier, bool autoResize, UITableViewCellLifeCycle cycle)
    {
        _rectTransform = Node.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The cell {GetType().Name} must sit on a layout rectangle.");
        reuseIdentifier = identifier;
        isAutoResize = autoResize;
        lifeCycle = cycle;
    }
}
