using Velmora.DB.TableImporter;

/// <summary>The key of a <see cref="RewardData"/> row.</summary>
public sealed class RewardKey : TableKey<RewardData>
{
    public RewardKey(string? _keyStr) : base(_keyStr) { }

    protected override DataGroup_C<RewardData>? GetGroup => DataBase_Manager.Instance?.GetReward;
}
