using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

namespace Volkara.Game.Tests.UI.Kit;

/// <summary>
/// The owner of a test table: a count, row lengths, margins, a kind per cell (its reuse identifier and
/// template; kind "other" makes <see cref="OtherCell"/>s) and a life cycle per cell. It writes the
/// delegate's calls to <see cref="Journal"/> and counts the copies made of each template.
/// </summary>
public class TestSource(TableFixture fixture) : IUITableViewDataSource, IUITableViewDelegate, IUITableViewMargin
{
    private readonly Dictionary<string, NodeTemplate> _templates = new();

    public int Count { get; set; }

    public Func<int, float> Length { get; set; } = _ => 100f;

    public Func<int, float> Upper { get; set; } = _ => 0f;

    public Func<int, float> Lower { get; set; } = _ => 0f;

    public Func<int, string> Kind { get; set; } = _ => "cell";

    public Func<int, UITableViewCellLifeCycle> LifeCycle { get; set; } = _ => UITableViewCellLifeCycle.RecycleWhenDisappeared;

    public List<string> Journal { get; } = new();

    public Dictionary<string, int> Copies { get; } = new();

    /// <summary>Owns the fixture's table with <paramref name="count"/> cells (margins too when asked) and reloads it.</summary>
    public TestSource Attach(int count, bool margins = false)
    {
        Count = count;
        fixture.Table.dataSource = this;
        fixture.Table.@delegate = this;
        fixture.Table.marginDataSource = margins ? this : null;
        fixture.Table.ReloadData();
        return this;
    }

    public NodeTemplate Template(string kind)
    {
        if (!_templates.TryGetValue(kind, out var template))
        {
            template = new NodeTemplate(kind, () =>
            {
                Copies[kind] = Copies.GetValueOrDefault(kind) + 1;
                var node = new Node(kind);
                node.AddComponent<RectTransform>();
                if (kind == "other")
                    node.AddComponent<OtherCell>();
                else
                    node.AddComponent<TestCell>();
                return node;
            });
            _templates[kind] = template;
        }
        return template;
    }

    public virtual UITableViewCell CellAtIndexInTableView(UITableView tableView, int index)
    {
        var kind = Kind(index);
        return tableView.ReuseOrCreateCell<TestCell>(kind, Template(kind), LifeCycle(index));
    }

    public int NumberOfCellsInTableView(UITableView tableView) => Count;

    public float LengthForCellInTableView(UITableView tableView, int index) => Length(index);

    public float LengthForUpperMarginInTableView(UITableView tableView, int rowIndex) => Upper(rowIndex);

    public float LengthForLowerMarginInTableView(UITableView tableView, int rowIndex) => Lower(rowIndex);

    public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index) => Journal.Add($"appear {index}");

    public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index) => Journal.Add($"disappear {index}");
}

/// <summary>The same owner as a grid: columns per row and the last row's alignment.</summary>
public sealed class TestGridSource(TableFixture fixture) : TestSource(fixture), IUIGridViewDataSource
{
    public Func<int, int> Columns { get; set; } = _ => 3;

    public UITableViewCellAlignment LastRow { get; set; } = UITableViewCellAlignment.Center;

    public int NumberOfColumnPerRow(UITableView grid, int rowIndex) => Columns(rowIndex);

    public UITableViewCellAlignment AlignmentOfCellsAtLastRow(UITableView grid) => LastRow;
}
