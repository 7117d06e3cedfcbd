using UIKit;

namespace Volkara.Game.Tests.UI.Kit;

public class TestCell : UITableViewCell
{
}

/// <summary>A cell of another class, for the typed dequeue and the typed queries.</summary>
public sealed class OtherCell : TestCell
{
}
