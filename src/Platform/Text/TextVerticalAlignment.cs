namespace Platform;

/// <summary>Where the block of lines sits down the layout box.</summary>
public enum TextVerticalAlignment { Top, Middle, Bottom }
