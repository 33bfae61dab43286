namespace DataModel;

/// <summary>Horizontal place of an element of a special offer's popup.</summary>
[ProtoEnum]
public enum SpecialOfferPosition
{
    NO_POSITION = 0,
    LEFT = 1,
    MIDDLE_LEFT = 2,
    MIDDLE = 3,
    MIDDLE_RIGHT = 4,
    RIGHT = 5,
}
