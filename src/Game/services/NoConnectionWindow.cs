using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Orvel.HybridCasual;
using Volkara.Platform.Runtime;
using Volkara.Platform.UI;

namespace Orvel.RiruzUredav;

/// <summary>
/// A modal notice that comes up when the network has been unreachable for longer than a tolerance and
/// fades away by itself when it is back. Stepped by the system service every frame.
/// </summary>
public sealed partial class NoConnectionWindow : Component
{
    public const string Template = "Orvel/Prefabs/NoConnectionWindow";

    public Image? blackScreen;
    public Image? icon;
    public Node? frameTransform;
    public Label? text;
    public float animGoal;
    public float animCurrent;
    public float disconnection;
    public float torrelanceSeconds;

    private NetworkReachability? _reachability;

    public bool Visible => frameTransform?.ActiveSelf == true;

    /// <summary>Creates the window from its template under <paramref name="parent"/>; null when the template is missing.</summary>
    public static NoConnectionWindow? Instantiate(GameRuntime runtime, Node parent, NetworkReachability reachability)
    {
        var window = runtime.Instantiate(Template, parent)?.GetComponent<NoConnectionWindow>();
        if (window != null)
            window._reachability = reachability;
        return window;
    }

    public void ManualStart(float torrelanceSeconds)
    {
        animCurrent = 0f;
        this.torrelanceSeconds = torrelanceSeconds;
        ApplyLook();
    }

    public void ManualUpdate(float deltaTime)
    {
        animCurrent += (animGoal - animCurrent) * Math.Min(1f, deltaTime * 16f);
        ApplyLook();
        if (IsReachable)
        {
            disconnection = 0f;
            animGoal = 0f;
        }
        else
        {
            disconnection += deltaTime;
        }
    }

    /// <summary>Shows the window when the network has been gone for longer than the tolerance.</summary>
    public bool TryShow()
    {
        if (IsReachable)
            return false;
        Runtime.Log.Info("CheckConnection : " + disconnection.ToString(CultureInfo.InvariantCulture) + " <> " + torrelanceSeconds.ToString(CultureInfo.InvariantCulture));
        if (disconnection <= torrelanceSeconds)
            return false;
        Show();
        return true;
    }

    public IEnumerator CoTryShow()
    {
        TryShow();
        while (Visible)
            yield return null;
    }

    public void Show()
    {
        blackScreen?.Node.SetActive(true);
        frameTransform?.SetActive(true);
        animGoal = 1f;
        if (text != null)
            text.Text = MessageFor(DeviceLanguage.Current);
    }

    public void Hide() => animGoal = 0f;

    public static string MessageFor(DeviceLanguage.Language language) => language switch
    {
        DeviceLanguage.Language.Japanese => "データを読み込めません\n接続を確認してください",
        DeviceLanguage.Language.Chinese => "读取数据失败\n请检查您的网络连接状态",
        _ => "Can't load data\nCheck your connection",
    };

    private bool IsReachable => _reachability?.IsInternetReachable ?? true;

    /// <summary>The icon pulses red once every 2 s; a faded-out window switches its backdrop and frame off.</summary>
    private void ApplyLook()
    {
        if (blackScreen != null)
            blackScreen.Color = new Color(0f, 0f, 0f, animCurrent * 0.5f);
        if (frameTransform != null)
            frameTransform.LocalScale = new Vector3(animCurrent * 0.75f, animCurrent * 0.75f, 1f);
        if (icon != null)
        {
            var intensity = 0.2f * (MathF.Sin(MathF.PI * (float)Clock.RealTime) + 1f);
            icon.Color = new Color(0.6f + intensity, 0.15f, 0.15f);
        }
        if (animGoal == 0f && animCurrent < 1f / 512f)
        {
            blackScreen?.Node.SetActive(false);
            frameTransform?.SetActive(false);
        }
    }
}
