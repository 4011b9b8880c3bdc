namespace Platform;

/// <summary>Where lines sit across the layout box.</summary>
public enum TextAlignment { Left, Center, Right }
