using Volkara.Platform.Runtime;

namespace Volkara.Platform.UI;

/// <summary>
/// Something a press would act on now: every selectable control, and whatever else takes clicks its own
/// way (a table's cell). The window shows a hand over it and a hover look grows it only while it is.
/// </summary>
public interface IPressable
{
    bool IsPressable { get; }
}

/// <summary>Makes a control pressable only while a condition holds, beside what it is otherwise (a locked level's button).</summary>
public sealed class PressCondition(Func<bool> condition) : Component, IPressable
{
    public bool IsPressable => condition();
}

public static class Pressables
{
    /// <summary>
    /// Whether the nearest node from <paramref name="start"/> upwards that has enabled pressable parts
    /// may be pressed (all of its parts agree); null when no node up the chain has any.
    /// </summary>
    public static bool? Find(Node start)
    {
        for (var node = start; node != null; node = node.Parent)
        {
            bool? found = null;
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPressable pressable && components[i].IsActiveAndEnabled)
                    found = (found ?? true) && pressable.IsPressable;
            }
            if (found is { } result)
                return result;
        }
        return null;
    }
}
