namespace UIKit;

public partial class UITableView
{
    private UITableViewEdits? _edits;

    private UITableViewEdits Edits => _edits ??= new UITableViewEdits(this, _layout, LoadedCells);

    /// <summary>Asks for the lengths and margins again and places every loaded cell anew; the number of cells must not change.</summary>
    public void RearrangeData() => Edits.Rearrange();

    /// <summary><see cref="RearrangeData"/>, then the one loaded cell at <paramref name="index"/> is loaded afresh.</summary>
    public void ReloadDataAt(int index) => Edits.ReloadAt(index);

    /// <summary>Takes in cells added at the end; the content grows away from its top (or right) edge, so the cells on screen stay put.</summary>
    public void AppendData() => Edits.Append();

    /// <summary>Takes in cells added at the front; the content grows away from its bottom (or left) edge, so the cells on screen stay put.</summary>
    public void PrependData() => Edits.Prepend();

    /// <summary>Unloads every cell and empties the list. A grid keeps its rows until the next reload.</summary>
    public void UnloadData() => Edits.Unload();
}
