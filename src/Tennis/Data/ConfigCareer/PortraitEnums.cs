namespace DataModel;

/// <summary>Portrait slots (layers).</summary>
[ProtoEnum]
public enum SlotPortrait
{
    NOSLOT = 0,
    FACE = 1,
    EYES = 2,
    NOSE = 3,
    MOUTH = 4,
    FACIAL_HAIR = 5,
    HAIR_BACK = 6,
    HAIR_FRONT = 7,
    MORPHOLOGY = 8,
    EARS = 9,
    JAW = 10,
    JERSEY = 11,
    HEADBAND = 12,
    SUNGLASSES = 13,
    NECKLACE = 14,
    FACIAL_TATOO = 15,
    NECK_TATOO = 16,
    EYEBROWS = 17,
    TENNIS_CAP = 18,
    EARRINGS = 19,
    MASK = 20,
    EAR_ACCESSORIES = 21,
    HEADPHONES = 22,
}

/// <summary>Colour variants of portrait parts; skins 1 to 5 follow the ethnic groups 1 to 5.</summary>
[ProtoEnum]
public enum ColorPortrait
{
    NOCOLOR = 0,
    YELLOWSKIN = 1,
    WHITESKIN = 2,
    REDSKIN = 3,
    BROWNSKIN = 4,
    BLACKSKIN = 5,
    BLONDLIGHTHAIR = 6,
    BLONDHAIR = 7,
    REDHAIR = 8,
    BROWNHAIR = 9,
    BLACKHAIR = 10,
    BLUEEYES = 11,
    GREENEYES = 12,
    BROWNEYES = 13,
    BLACKEYES = 14,
    YELLOWACCESSORY = 15,
    GREENACCESSORY = 16,
    BLUEACCESSORY = 17,
    ORANGEACCESSORY = 18,
    REDACCESSORY = 19,
}

/// <summary>Availability of a portrait part in the customisation screen.</summary>
[ProtoEnum]
public enum BodyItemState
{
    IS_UNLOCK = 0,
    IS_LOCK = 1,
    IS_HIDE = 2,
}

/// <summary>Marks the default part of a slot.</summary>
[ProtoEnum]
public enum DefaultEntryPortrait
{
    OTHER = 0,
    ISDEFAULT = 1,
}

/// <summary>The profile screen's tabs.</summary>
[ProtoEnum]
public enum DefaultTab
{
    RECORD = 0,
    STATS = 1,
}
