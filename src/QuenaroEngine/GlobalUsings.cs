// The sprite type of the UI toolkit is not there yet: sprites are held as engine objects (destroying one
// frees its image) until it lands, then this alias points at it.
global using Sprite = Platform.EngineObject;
