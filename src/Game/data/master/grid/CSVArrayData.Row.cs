namespace Orvel.HybridCasual.MasterData;

public sealed partial class CSVArrayData
{
    /// <summary>One data row of a table; a small value copied freely. Every read forwards to the table.</summary>
    public readonly struct Row(CSVArrayData data, int rowIndex)
    {
        public readonly CSVArrayData data = data;
        public readonly int rowIndex = rowIndex;

        public string this[string key] => data.GetString(rowIndex, key);

        public int fileRow => FileRow(rowIndex);

        public string GetString(string key) => data.GetString(rowIndex, key);

        public int GetInt(string key, int defaultValue) => data.GetInt(rowIndex, key, defaultValue);

        public int GetKeyInt(string key) => data.GetKeyInt(rowIndex, key);

        public float GetFloat(string key, float defaultValue) => data.GetFloat(rowIndex, key, defaultValue);

        public long GetDateTimeTicks(string key, DateTime defaultValue) => data.GetDateTimeTicks(rowIndex, key, defaultValue);

        public T GetEnum<T>(string key, T defaultValue) where T : struct, Enum => data.GetEnum(rowIndex, key, defaultValue);

        public bool TryGetEnum<T>(string key, out T value) where T : struct, Enum => data.TryGetEnum(rowIndex, key, out value);

        public bool GetBool(string key, bool defaultValue) => data.GetBool(rowIndex, key, defaultValue);
    }

    /// <summary>Walks the data rows once, in order; a restart in place is refused, a new enumeration starts at row 0.</summary>
    private sealed class RowEnumerator(CSVArrayData data) : IEnumerator<Row>
    {
        private int _rowIndex = -1;

        public Row Current => new(data, _rowIndex);

        object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext() => ++_rowIndex < data.Length;

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
