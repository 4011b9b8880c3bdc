using Velmora.Effect;

/// <summary>The game's one-shot effect pooled under its own key text rather than one made from its effect key.</summary>
public class Effect_OneShot_StringKey_Script : Effect_OneShot_Script
{
    public string poolingKey = "";

    public override string GetPoolingKey => poolingKey;
}
