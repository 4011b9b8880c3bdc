using System.Numerics;

namespace Platform;

/// <summary>A press (<see cref="Down"/>) or release of the pointer, at the screen position it happened at.</summary>
public readonly record struct PointerButtonEvent(bool Down, Vector2 Position);
