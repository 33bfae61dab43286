namespace DataModelView;

/// <summary>Which variant the popup about missing currency or energy shows.</summary>
public enum GenericPopUpAnimationState
{
    Invalid = 0,
    DisplayNoSC = 1,
    DisplayNoEnergy = 2,
    DisplayNoHC = 3,
}
