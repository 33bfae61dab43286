namespace Tennis;

/// <summary>The view of a plain popup: everything it shows is in the view itself.</summary>
public class GenericPopupAppFlowView : BaseAnimatorAppFlowView
{
}
