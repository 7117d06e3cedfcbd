using Microsoft.Xna.Framework;
using UIKit;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

/// <summary>
/// The stack of open popups, of which only the top one is on screen as a <see cref="PopupView"/>
/// sub-view: opening one over another swaps the view, closing the top brings back the one below.
/// Input is blocked while a popup view is swapped, opened or closed, and while it animates.
/// </summary>
public sealed class PopupService(UIViewController viewController, InputBlocker inputBlocker)
{
    private const float OpenSeconds = 0.3f;
    private const float CloseSeconds = 0.2f;

    private readonly Stack<PopupView.Param> _params = new();
    private InputBlocker.Token? _transition;

    /// <summary>Creates the service, makes it a runtime service (popup views find it there) and registers the popup's scene.</summary>
    public static PopupService Attach(GameRuntime runtime, UIViewController viewController, InputBlocker inputBlocker)
    {
        var service = new PopupService(viewController, inputBlocker);
        runtime.AddService(service);
        PopupView.RegisterScene(runtime);
        return service;
    }

    /// <summary>The open popups, the one on screen first.</summary>
    public IReadOnlyCollection<PopupView.Param> @params => _params;

    public void Open(PopupView.Param param)
    {
        var replacing = _params.Count > 0;
        _params.Push(param);
        var token = BeginTransition();
        if (replacing)
            viewController.RemoveSubView<PopupView>(() => ShowTop(token));
        else
            ShowTop(token);
    }

    /// <summary>Closes <paramref name="param"/> when it is the popup on screen, bringing back the one below; any other is left alone.</summary>
    public void Close(PopupView.Param param)
    {
        if (_params.Count == 0 || !ReferenceEquals(_params.Peek(), param))
            return;
        _params.Pop();
        var token = BeginTransition();
        viewController.RemoveSubView<PopupView>(() => ShowTop(token));
    }

    /// <summary>
    /// Blocks input for a swap of the popup view. A swap still in flight is overtaken: this one removes
    /// its view (or calls off its load, which then never completes), so its hold is given back now and
    /// its later steps do nothing; only the newest swap shows the top popup.
    /// </summary>
    private InputBlocker.Token BeginTransition()
    {
        if (_transition is { disposed: false } overtaken)
            overtaken.Release();
        return _transition = inputBlocker.Block(withLoading: false);
    }

    private void ShowTop(InputBlocker.Token token)
    {
        if (token != _transition)
            return;
        if (_params.Count == 0)
        {
            token.Release();
            return;
        }
        viewController.AddSubView<PopupView>(_params.Peek(), () =>
        {
            if (!token.disposed)
                token.Release();
        });
    }

    // Both run on real time: a popup opened while game time is held (the pause, an ad) would otherwise
    // never finish opening, and the input it blocks would stay blocked.

    /// <summary>Grows <paramref name="targetTransform"/> from nothing with a slight overshoot; input waits until it ends or is stopped.</summary>
    public Tweener<Vector3> PlayOpenAnimation(Node targetTransform)
    {
        var token = inputBlocker.Block(withLoading: false);
        targetTransform.LocalScale = Vector3.Zero;
        return targetTransform.TweenScale(1f, OpenSeconds).SetEase(Ease.OutBack).SetUpdate(TweenUpdate.Real).OnKill(token.Release);
    }

    /// <summary>Shrinks <paramref name="targetTransform"/> to nothing, pulling back first; input waits until it ends or is stopped.</summary>
    public Tweener<Vector3> PlayCloseAnimation(Node targetTransform)
    {
        var token = inputBlocker.Block(withLoading: false);
        return targetTransform.TweenScale(0f, CloseSeconds).SetEase(Ease.InBack).SetUpdate(TweenUpdate.Real).OnKill(token.Release);
    }
}
