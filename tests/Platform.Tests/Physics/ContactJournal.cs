/*
 * Keeps the contact events of one node in order of arrival, so that tests can compare whole
 * sequences after stepping.
 */
using Volkara.Platform.Physics;
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Physics;

/// <summary>Records every contact event its node receives, as "Kind:OtherNode", with the full data.</summary>
internal sealed class ContactJournal : Component, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D
{
    public List<Collision2D> Events { get; } = new();

    public Action<Collision2D>? OnEnter { get; init; }

    public IEnumerable<string> Lines => Events.Select(e => $"{e.Kind}:{e.OtherNode?.Name}");

    public void OnCollisionEnter2D(in Collision2D collision)
    {
        // The event is stored before the callback runs, so events that the callback sets off come
        // after it in the list.
        Events.Add(collision);
        OnEnter?.Invoke(collision);
    }

    public void OnCollisionStay2D(in Collision2D collision) => Events.Add(collision);

    public void OnCollisionExit2D(in Collision2D collision) => Events.Add(collision);
}
