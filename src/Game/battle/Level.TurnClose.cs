using System.Collections;

public partial class Level
{
    /// <summary>Closes the turn; see <see cref="TurnClose.CoMergeBalls"/>.</summary>
    internal IEnumerator CoMergeBalls() => _turnClose.CoMergeBalls();

    public void SetUi() => _hud.SetUi();
}
