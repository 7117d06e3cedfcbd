/*
 * Launches a freed ball straight into flight, without a trip through the pipe. Get starts CoGet,
 * which takes the ball out of the physics, plays one of two entrances depending on the index, then
 * hands the body back to the simulation with a random upward velocity. _waitToShot stays true for
 * the whole wait, and CoStartRecycle in turn holds back until it clears, so a recall cannot
 * overlap the launch.
 */
using Volkara.Platform.Runtime.Routines;
using System.Collections;
using Microsoft.Xna.Framework;
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;
using Volkara.Platform.Tweening;

public partial class CharaBall
{
    /// <summary>A ball freed from a killed enemy's cage: it pops up after the cage animation and flies off upwards.</summary>
    public void Get(float shotForce, int index, float delay) => StartRoutine(CoGet(shotForce, index, delay));

    private IEnumerator CoGet(float shotForce, int index, float delay)
    {
        _waitToShot = true;
        var collider = Node.GetComponent<Collider2D>();
        if (collider != null)
            collider.Enabled = false;
        body.BodyType = RigidbodyType2D.Kinematic;
        // The ball with index 0 plays the visible pop and launches about delay + 1.0 s after the
        // call. The others stay hidden and follow in steps of 0.1 s: index 1 at delay + 1.3 s,
        // index 3 at delay + 1.5 s.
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
            yield return Node.TweenScale(1.3f, 0.5f).SetEase(Ease.OutBack).SetLink(Node).WaitForCompletion();
            yield return new WaitForSeconds(0.5f);
        }
        Node.TweenScale(1f, 0.1f).SetEase(Ease.InBack).SetLink(Node);
        if (collider != null)
            collider.Enabled = true;
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = _originGravity;
        var random = _level.services.random;
        // Y is at least 0.5, so the vector cannot be zero when normalised, and the lean from
        // vertical stays under about 22 degrees. The launch speed is therefore exactly shotForce.
        var direction = Vector2.Normalize(new Vector2(random.Range(-0.2f, 0.2f), random.Range(0.5f, 1f)));
        body.Velocity = direction * shotForce;
        var settings = gameSettings;
        if (settings.mergeSound.Length > 0)
            _level.services.PlaySound(settings.mergeSound, 0.95f + index * 0.03f, true);
        _isShot = true;
        _levelText?.Node.SetActive(false);
        _waitToShot = false;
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
