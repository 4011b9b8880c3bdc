namespace Platform;

public enum TextAlignment { Left, Center, Right }
