namespace Tennis;

/// <summary>The view of the steps that send the player to another section: the hand on a button of the navigation bar.</summary>
public class FTUENavigationStepView : FTUEStepView
{
    /// <summary>The name of the navigation-bar item to point at.</summary>
    public string m_MainMenuButtonName = "";
    /// <summary>Seconds (game time) after the display before the hand comes; none binds on the usual frames.</summary>
    public float m_HandAnchoringTimeDelay;

    // the bar is at the bottom of the screen: the hand comes from above
    public FTUENavigationStepView() => m_HandPosition = FTUEHand.Position.TopLeft;

    public override void Show()
    {
        base.Show();
        if (m_HandAnchoringTimeDelay > 0f)
            StartRoutine(BindHandAfterTheDelay());
    }

    // game time, so a slow frame brings the hand no sooner
    private System.Collections.IEnumerator BindHandAfterTheDelay()
    {
        yield return new Platform.WaitSeconds(m_HandAnchoringTimeDelay);
        if (shown)
            BindHandToButton();
    }

    public override void BindGUI()
    {
        if (m_HandAnchoringTimeDelay <= 0f)
            BindHandToButton();
        else
            SetDim(true); // until the hand comes, nothing under the step takes a tap (a bank opened then would lie under the dim)
    }

    public virtual void BindHandToButton()
    {
        if (NavigationItem(m_MainMenuButtonName) is not { } item)
        {
            Missing("Navigation button " + m_MainMenuButtonName);
            return;
        }
        ApplyAnchorTo(item, m_HandPosition);
        Lift(item, true);
    }

    public override void DismissView()
    {
        base.DismissView();
        NavigationItem("");
    }
}
