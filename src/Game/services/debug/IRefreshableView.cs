namespace Orvel.RiruzUredav;

/// <summary>A screen that redraws itself from the profile on request, as the level selects do after a debug unlock.</summary>
public interface IRefreshableView
{
    void RefreshUi();
}
