using System.Diagnostics;

/// <summary>
/// Runs the games over worker processes of this same program (the A/B groups are class-level state, so one
/// battle per process at a time), handing each idle worker the next game. The workers get the options this
/// process was started with before the tool's name, and the tool's own <c>--set</c> assignments.
/// </summary>
internal static class BalanceWorkerPool
{
    public const string ToolName = "balance";

    public static List<LevelPlay> Run(BalanceOptions options, IReadOnlyList<BalanceGame> games, BalanceProgressBar progress)
    {
        var queue = new Queue<BalanceGame>(games);
        var plays = new List<LevelPlay>();
        var failures = new List<string>();
        var threads = Enumerable.Range(0, Math.Min(options.jobs, games.Count))
            .Select(_ => new Thread(() => Serve(options, queue, plays, failures, progress)) { IsBackground = true })
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        if (failures.Count > 0)
            throw new InvalidOperationException(failures[0]);
        return plays;
    }

    private static void Serve(BalanceOptions options, Queue<BalanceGame> queue, List<LevelPlay> plays, List<string> failures, BalanceProgressBar progress)
    {
        using var worker = Process.Start(WorkerStart(options)) ?? throw new InvalidOperationException("A balance worker did not start.");
        try
        {
            while (Next(queue, failures) is { } game)
            {
                worker.StandardInput.WriteLine(game.ToLine());
                worker.StandardInput.Flush();
                var found = new List<LevelPlay>();
                while (worker.StandardOutput.ReadLine() is { } line && line != BalanceWorker.DoneLine)
                {
                    if (LevelPlay.FromLine(line) is { } play)
                    {
                        found.Add(play);
                        progress.Advance(1);
                    }
                }
                if (found.Count != game.levels)
                    throw new InvalidOperationException($"A balance worker stopped during game {game.ToLine()} (exit code {(worker.HasExited ? worker.ExitCode : -1)}).");
                lock (plays)
                    plays.AddRange(found);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            lock (failures)
                failures.Add(e.Message);
        }
        finally
        {
            worker.StandardInput.Close();
            worker.WaitForExit();
        }
    }

    private static BalanceGame? Next(Queue<BalanceGame> queue, List<string> failures)
    {
        lock (failures)
        {
            if (failures.Count > 0)
                return null;
        }
        lock (queue)
            return queue.TryDequeue(out var game) ? game : null;
    }

    private static ProcessStartInfo WorkerStart(BalanceOptions options)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("This process does not know its own program.");
        var start = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(BalanceWorkerPool).Assembly.Location);
        var args = Environment.GetCommandLineArgs();
        var tool = Array.IndexOf(args, ToolName, 1);
        foreach (var arg in args[1..(tool < 0 ? 1 : tool)])
            start.ArgumentList.Add(arg);
        foreach (var assignment in options.assignments)
        {
            start.ArgumentList.Add("--set");
            start.ArgumentList.Add(assignment);
        }
        start.ArgumentList.Add(ToolName);
        start.ArgumentList.Add("--worker");
        return start;
    }
}
