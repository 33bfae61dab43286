namespace Platform;

/// <summary>
/// The keys the game reads: Escape is the back key; E and R drive a debug banner; the rest edit text in
/// input fields (Control with A, C, V, X selects all, copies, pastes and cuts).
/// </summary>
public enum Key
{
    Escape,
    E,
    R,
    Backspace,
    Delete,
    LeftArrow,
    RightArrow,
    Home,
    End,
    Return,
    Shift,
    Control,
    A,
    C,
    V,
    X,
}
