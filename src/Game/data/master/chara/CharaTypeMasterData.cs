/*
 * Reads the colours of each character type from grid rows and serves them by type. Import fills
 * the list and Initialize builds the dictionary from it, so Get sees imported rows only after
 * Initialize has run. A row with an unknown type, an unreadable colour or a type already taken is
 * left out, and the import goes on with the next row.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The four display colours of each character type.</summary>
public sealed class CharaTypeMasterData : MasterDataAsset<CharaTypeMasterData.CharaTypeData>, IMasterDataTable
{
    /// <summary>
    /// The order is fixed by Import, which takes colours by position: 0 back, 1 light, 2 body, 3
    /// frame. The second value only names the colour in the error log.
    /// </summary>
    private static readonly (string column, string name)[] ColorColumns =
        [("BackColor", "back"), ("LightColor", "light"), ("BodyColor", "body"), ("FrameColor", "frame")];

    private readonly Dictionary<CharaBall.Type, CharaTypeData> _dict = new();

    public CharaTypeMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    public CharaTypeData? Get(CharaBall.Type t) => _dict.GetValueOrDefault(t);

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        // Makes a repeated import replace the earlier rows instead of meeting them as duplicates.
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            var type = row.GetEnum("CharaType", CharaBall.Type.None);
            if (type == CharaBall.Type.None)
            {
                _log.Error(row.fileRow, "CharaType", "Unknown chara type: " + row.GetString("CharaType"));
                continue;
            }
            var colors = new FloatColor[ColorColumns.Length];
            // Colours are checked first, and a row that fails never enters the list, so a later
            // good row of the same type can still be taken.
            if (!TryReadColors(row, colors) || IsDuplicate(record => record.type == type, row.fileRow, "CharaType"))
                continue;
            list.Add(new CharaTypeData
            {
                type = type,
                backColor = colors[0],
                lightColor = colors[1],
                bodyColor = colors[2],
                frameColor = colors[3],
            });
        }
    }

    public void Initialize()
    {
        _log.Info("Chara Data: " + list.Count);
        _dict.Clear();
        foreach (var record in list)
            _dict.TryAdd(record.type, record);
    }

    /// <summary>
    /// Stops at the first unreadable colour, so a row logs at most one colour error. On false the
    /// array may be partly filled and must not be used.
    /// </summary>
    private bool TryReadColors(CSVArrayData.Row row, FloatColor[] colors)
    {
        for (var i = 0; i < ColorColumns.Length; i++)
        {
            var (column, name) = ColorColumns[i];
            var text = row.GetString(column);
            if (!FloatColor.TryParseHtml(text, out colors[i]))
            {
                _log.Error(row.fileRow, column, $"Unknown {name} color: {text}");
                return false;
            }
        }
        return true;
    }

    /// <summary>One type's colours.</summary>
    public sealed class CharaTypeData
    {
        public CharaBall.Type type;
        public FloatColor backColor;
        public FloatColor lightColor;
        public FloatColor bodyColor;
        public FloatColor frameColor;
    }
}
