using System.Diagnostics;

/// <summary>
/// Runs the games over worker processes of this same program (the A/B groups are class-level state, so one
/// battle per process at a time), handing each idle worker the next game. The workers get the options this
/// process was started with before the tool's name, and the tool's own <c>--set</c> assignments. A game's
/// results do not depend on the worker that plays it, so a lost worker's game is simply played again.
/// </summary>
internal static class BalanceWorkerPool
{
    public const string ToolName = "balance";

    /// <summary>Games a worker plays before it is replaced by a fresh one.</summary>
    private const int GamesPerWorker = 40;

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
        Process? worker = null;
        var served = 0;
        try
        {
            while (Next(queue, failures) is { } game)
            {
                if (served++ % GamesPerWorker == 0)
                    worker = Restart(worker, options);
                var found = TryPlay(worker!, game);
                if (found == null)
                {
                    // A worker lost to the machine (killed for memory, say) is replaced and the game played
                    // again: it replays exactly from its seed. A second loss is a real fault.
                    worker = Restart(worker, options);
                    found = TryPlay(worker, game) ?? throw new InvalidOperationException(
                        $"A balance worker stopped twice during game {game.ToLine()} (exit code {(worker.HasExited ? worker.ExitCode : -1)}).");
                }
                progress.Advance(found.Count);
                lock (plays)
                    plays.AddRange(found);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            lock (failures)
                failures.Add(e.Message);
        }
        finally
        {
            Stop(worker);
        }
    }

    /// <summary>The game's results, or none when the worker died before it finished the game.</summary>
    private static List<LevelPlay>? TryPlay(Process worker, BalanceGame game)
    {
        try
        {
            worker.StandardInput.WriteLine(game.ToLine());
            worker.StandardInput.Flush();
            var found = new List<LevelPlay>();
            while (worker.StandardOutput.ReadLine() is { } line)
            {
                if (line == BalanceWorker.DoneLine)
                    return found.Count == game.levels ? found : null;
                if (LevelPlay.FromLine(line) is { } play)
                    found.Add(play);
            }
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Ends the old worker, if any, and starts a fresh one: long-lived workers are renewed so no slow growth of one battle's leftovers piles up.</summary>
    private static Process Restart(Process? worker, BalanceOptions options)
    {
        Stop(worker);
        return Process.Start(WorkerStart(options)) ?? throw new InvalidOperationException("A balance worker did not start.");
    }

    private static void Stop(Process? worker)
    {
        if (worker == null)
            return;
        try
        {
            worker.StandardInput.Close();
        }
        catch (IOException)
        {
            // Already gone.
        }
        if (!worker.WaitForExit(10_000))
            worker.Kill();
        worker.Dispose();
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
