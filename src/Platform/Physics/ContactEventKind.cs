/*
 * Tells apart the start, continuation and end of a contact.
 */
namespace Volkara.Platform.Physics;

public enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}
