using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Rendering;
using Volkara.Platform.Runtime;
using Volkara.Platform.Runtime.Routines;
using Volkara.Platform.Tweening;

public partial class CharaBall
{
    /// <summary>Drawing orders apart per place in the cage, so the first freed ball is drawn over the ones behind it.</summary>
    private const int FreedOrderStride = 10;

    private readonly List<(Renderer renderer, string layer, int order)> _restingDrawOrder = new();

    /// <summary>A ball freed from a killed enemy's cage: it pops up after the cage animation and flies off upwards.</summary>
    public void Get(float shotForce, int index, float delay) => StartRoutine(CoGet(shotForce, index, delay));

    private IEnumerator CoGet(float shotForce, int index, float delay)
    {
        _waitToShot = true;
        var collider = Node.GetComponent<Collider2D>();
        if (collider != null)
            collider.Enabled = false;
        body.BodyType = RigidbodyType2D.Kinematic;
        DrawOnTop(index);
        if (index > 0)
        {
            // Only the pictures hide: switching the node off would stop this very routine, and the
            // ball would stay in flight for ever, holding the volley open.
            ShowPictures(false);
            Node.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            yield return new WaitForSeconds(delay + 1.2f);
            ShowPictures(true);
            yield return new WaitForSeconds(index * 0.1f);
        }
        else
        {
            var scale = Node.LocalScale;
            Node.LocalScale = Vector3.Zero;
            Node.TweenScale(scale, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).SetLink(Node);
            yield return new WaitForSeconds(delay);
            Node.TweenLocalEulerAngles(new Vector3(0, 360, 0), 0.25f).SetEase(Ease.Linear).SetLoops(2, LoopType.Restart).SetLink(Node);
            yield return Node.TweenScale(1.3f, 0.5f).SetEase(Ease.OutBack).SetLink(Node).WaitForCompletion();
            yield return new WaitForSeconds(0.1f);
            yield return Node.PunchScale(new Vector3(1.04f, 1.04f, 1.04f), 0.2f, 10, 1f).SetLink(Node).WaitForCompletion();
            yield return new WaitForSeconds(0.4f);
        }
        Node.TweenScale(1f, 0.1f).SetEase(Ease.InBack).SetLink(Node);
        if (collider != null)
            collider.Enabled = true;
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = _originGravity;
        var random = _level.services.random;
        var direction = Vector2.Normalize(new Vector2(random.Range(-0.2f, 0.2f), random.Range(0.5f, 1f)));
        body.Velocity = direction * shotForce;
        var settings = gameSettings;
        if (settings.mergeSound.Length > 0)
            _level.services.PlaySound(settings.mergeSound, 0.95f + index * 0.03f, true);
        _isShot = true;
        _levelText?.Node.SetActive(false);
        _bounceCountText?.Node.SetActive(_mergeLevel > 0 && _level.useBounceSkill);
        _waitToShot = false;
        yield return new WaitForSeconds(1f);
        RestoreDrawOrder();
    }

    /// <summary>While it comes out, the ball is drawn over the field on the Top layer, earlier balls of a cage in front.</summary>
    private void DrawOnTop(int index)
    {
        RestoreDrawOrder();
        foreach (var renderer in _pictures)
        {
            _restingDrawOrder.Add((renderer, renderer.SortingLayerName, renderer.SortingOrder));
            renderer.SortingLayerName = SortingLayers.Top;
            renderer.SortingOrder -= FreedOrderStride * index;
        }
    }

    /// <summary>Back to the layer and orders the ball had before it was freed (also when it is reset before that).</summary>
    private void RestoreDrawOrder()
    {
        foreach (var (renderer, layer, order) in _restingDrawOrder)
        {
            renderer.SortingLayerName = layer;
            renderer.SortingOrder = order;
        }
        _restingDrawOrder.Clear();
    }

    private void ShowPictures(bool shown)
    {
        _frame?.Node.SetActive(shown);
        _charaIcon?.Node.SetActive(shown);
        _levelText?.Node.SetActive(shown);
        if (_trail != null)
            _trail.Enabled = shown;
    }
}
