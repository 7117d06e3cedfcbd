using Volkara.Platform.Runtime.Resources;

namespace UIKit;

public partial class UITableView
{
    /// <summary>
    /// The oldest idle cell queued under <paramref name="reuseIdentifier"/>, or a new copy of
    /// <paramref name="prefab"/> when there is none. An idle cell keeps the settings it was created with.
    /// An idle cell of another class than <typeparamref name="T"/> stays in its queue and a new copy is made.
    /// </summary>
    public T ReuseOrCreateCell<T>(string reuseIdentifier, NodeTemplate prefab,
        UITableViewCellLifeCycle lifeCycle = UITableViewCellLifeCycle.RecycleWhenDisappeared, bool isAutoResize = true)
        where T : UITableViewCell =>
        CellPool.ReuseOrCreate<T>(reuseIdentifier, prefab, lifeCycle, isAutoResize);

    /// <summary>The same, queued under the namespace-qualified class name of the template's cell, so templates of one cell class share a queue.</summary>
    public T ReuseOrCreateCell<T>(NodeTemplate prefab,
        UITableViewCellLifeCycle lifeCycle = UITableViewCellLifeCycle.RecycleWhenDisappeared, bool isAutoResize = true)
        where T : UITableViewCell =>
        ReuseOrCreateCell<T>(CellPool.ClassNameOf(prefab), prefab, lifeCycle, isAutoResize);

    /// <summary>Destroys every idle cell; the queues stay, empty.</summary>
    public void DestroyCachedReusableCells() => CellPool.DestroyIdleCells(Runtime);
}
