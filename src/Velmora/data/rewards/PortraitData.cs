using Platform;

/// <summary>The sprites of one reward cell; each is none unless the reward has it.</summary>
public readonly record struct PortraitData(Sprite? bgSprite, Sprite? iconSprite, Sprite? patternSprite);
