/*
 * Supplies the rows of the scrolling benchmark list and counts the work they cause. The table asks
 * for a cell, which comes from its reuse queue or, when none is idle, from the template that runs
 * BuildCell. Text and tint are set later, when the row is about to appear. The scenario reads both
 * counters after its last frame.
 */
using Microsoft.Xna.Framework;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Resources;
using Volkara.Platform.UI;

namespace UIKit;

public sealed partial class TableViewBenchScenario
{
    /// <summary>A row: a tinted background and a caption.</summary>
    private sealed class BenchCell : UITableViewCell
    {
        /// <summary>
        /// Both references are filled by BuildCell right after the component is added, before the
        /// table receives the cell.
        /// </summary>
        public Image background = null!;
        public Label caption = null!;
    }

    /// <summary>Owns the list; captions are made once up front, so re-binding a recycled cell allocates nothing.</summary>
    private sealed class BenchSource : IUITableViewDataSource, IUITableViewDelegate
    {
        private static readonly Color[] Tints = [new(255, 245, 224), new(222, 241, 255)];

        private readonly string[] _captions;
        private readonly float _length;
        private readonly NodeTemplate _template;

        /// <summary>
        /// Rises only when a cell is built, while the next counter rises each time a row is bound,
        /// so a wide gap between them shows recycling at work.
        /// </summary>
        public int made;
        public int appeared;

        public BenchSource(int count, float length)
        {
            _captions = new string[count];
            for (var i = 0; i < count; i++)
                _captions[i] = "Row " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _length = length;
            _template = new NodeTemplate("BenchCell", BuildCell);
        }

        /// <summary>
        /// The index is not used: a recycled cell still carries its former row's content until the
        /// appear call below replaces it.
        /// </summary>
        public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell<BenchCell>(_template);

        public int NumberOfCellsInTableView(UITableView tableView) => _captions.Length;

        public float LengthForCellInTableView(UITableView tableView, int index) => _length;

        public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
        {
            var cell = tableView.GetLoadedCell<BenchCell>(index)!;
            cell.caption.Text = _captions[index];
            // Even rows take the first tint and odd rows the second; row 7 gives 7 % 2 = 1.
            cell.background.Color = Tints[index % 2];
            appeared++;
        }

        /// <summary>
        /// Nothing to undo here, since the next appearance overwrites both caption and tint.
        /// </summary>
        public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
        {
        }

        private Node BuildCell()
        {
            made++;
            var root = new Node("BenchCell");
            root.AddComponent<RectTransform>();
            var cell = root.AddComponent<BenchCell>();
            cell.background = root.AddComponent<Image>();
            var caption = new Node("Caption", root).AddComponent<RectTransform>();
            caption.Stretch();
            cell.caption = caption.Node.AddComponent<Label>();
            cell.caption.FontSize = 48;
            return root;
        }
    }
}
