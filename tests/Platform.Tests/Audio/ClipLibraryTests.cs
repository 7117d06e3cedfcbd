/*
 * Exercises the three ways a clip enters ClipLibrary: ready made, as a task still running, and as
 * a recipe run on demand. Each test compares Get, which returns the clip itself, with Request,
 * which returns at once with an object to poll.
 */
using Volkara.Platform.Audio;

namespace Volkara.Platform.Tests.Audio;

public class ClipLibraryTests
{
    [Fact]
    public void Unknown_names_give_null_and_a_request_that_is_done_and_empty()
    {
        var library = new ClipLibrary();
        library.Register("Beep", TestClips.Beep());

        Assert.Null(library.Get("Boop"));
        // Names are case-sensitive, so "beep" does not find "Beep".
        Assert.Null(library.Get("beep"));
        var request = library.Request("Boop");
        Assert.True(request.IsDone);
        Assert.Null(request.Clip);
        Assert.Same(library.Get("Beep"), library.Request("Beep").Clip);
    }

    [Fact]
    public void A_clip_still_being_made_is_pending_for_a_request_and_waited_for_by_get()
    {
        var library = new ClipLibrary();
        // Asynchronous continuations keep SetResult from running the library's waiting code inline
        // on the completing thread.
        var making = new TaskCompletionSource<AudioClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        library.Register("Music", making.Task);

        var request = library.Request("Music");
        Assert.True(library.Contains("Music"));
        Assert.False(library.IsReady("Music"));
        Assert.False(request.IsDone);
        Assert.Null(request.Clip);

        var clip = TestClips.Beep("Music");
        // Another thread completes the task about 50 ms later, while Get blocks this one.
        _ = Task.Delay(50).ContinueWith(_ => making.SetResult(clip), TaskScheduler.Default);
        Assert.Same(clip, library.Get("Music"));
        Assert.True(request.IsDone);
        Assert.Same(clip, request.Clip);
    }

    [Fact]
    public void A_recipe_is_made_only_when_first_asked_for_and_only_once()
    {
        var library = new ClipLibrary();
        var made = 0;
        library.Register("Beep", () =>
        {
            Interlocked.Increment(ref made);
            return TestClips.Beep();
        });

        Assert.True(library.Contains("Beep"));
        Assert.Contains("Beep", library.Names);
        // The pause gives a recipe started too early, on another thread, time to show up in the
        // count.
        Thread.Sleep(20);
        Assert.Equal(0, made);
        var request = library.Request("Beep");
        var clip = library.Get("Beep");
        Assert.NotNull(clip);
        Assert.True(request.IsDone);
        Assert.Same(clip, request.Clip);
        Assert.Equal(1, made);
    }
}
