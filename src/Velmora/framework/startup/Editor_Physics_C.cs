using Platform;

namespace Velmora;

/// <summary>An editor marker for physics objects; it does nothing at run time.</summary>
public class Editor_Physics_C : Component { }
