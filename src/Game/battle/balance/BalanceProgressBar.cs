/// <summary>A one-line bar on standard error, redrawn as whole percents pass, so a long run shows it is alive.</summary>
internal sealed class BalanceProgressBar(TextWriter error, int total)
{
    private const int Width = 40;
    private readonly object _gate = new();
    private int _done;
    private int _shownPercent = -1;

    public void Advance(int levels)
    {
        lock (_gate)
        {
            _done += levels;
            var percent = total == 0 ? 100 : _done * 100 / total;
            if (percent == _shownPercent)
                return;
            _shownPercent = percent;
            var filled = percent * Width / 100;
            error.Write($"\rbalance [{new string('#', filled)}{new string('.', Width - filled)}] {_done}/{total} levels");
            if (_done >= total)
                error.WriteLine();
            error.Flush();
        }
    }
}
