namespace Platform;

/// <summary>Where lines sit across the layout box.</summary>
public enum TextAlignment { Left, Center, Right }

/// <summary>Where the block of lines sits down the layout box.</summary>
public enum TextVerticalAlignment { Top, Middle, Bottom }
