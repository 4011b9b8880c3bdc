namespace Velmora.FrameWork;

/// <summary>The framework's play-log section; the built game does not read it.</summary>
public sealed class Log_C : DataGroupTemplate
{
    public float playTimeSecInterval = 10f;
    public int playTimeMinMax = 120;
    public int playTimeMinInterval = 5;

    public override string GetTypeNameStr => nameof(Log_C);
}
