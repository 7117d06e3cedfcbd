using UIKit;

namespace Volkara.Game.Tests.UI.Kit;

internal class TestCell : UITableViewCell
{
}

/// <summary>A cell of another class, for the typed dequeue and the typed queries.</summary>
internal sealed class OtherCell : TestCell
{
}
