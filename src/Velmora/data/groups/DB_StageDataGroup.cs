using Newtonsoft.Json;
using Platform;
using Velmora;
using Velmora.DB.TableImporter;

/// <summary>The stage table, the n-th row being stage n, with the final charge and the reward factors.</summary>
public sealed class DB_StageDataGroup : DataGroup_C<StageData>
{
    /// <summary>One rhythm of final-charge shouts.</summary>
    public sealed class MessageConfig
    {
        /// <summary>Seconds before a batch of messages.</summary>
        public float intervalSec = 3f;
        /// <summary>The share of the active monsters that shout in a batch.</summary>
        public float monsterRatio = 0.2f;

        public MessageConfig() { }

        public MessageConfig(float _intervalSec, float _monsterRatio)
        {
            intervalSec = _intervalSec;
            monsterRatio = _monsterRatio;
        }
    }

    /// <summary>The final charge: when it starts, how fast it runs, its shouts and its background fade.</summary>
    public sealed class FinalChargeData
    {
        /// <summary>The first stage order at which the final charge can start.</summary>
        public int unlockStageOrder = 4;
        /// <summary>The threat ratio at which it starts; also the mark on the stage gauge.</summary>
        public float thresholdRatio = 0.75f;
        /// <summary>The turn speed-up while it runs.</summary>
        public float accelerationMultiplier = 1.5f;
        /// <summary>With at most this many monsters left, a single message is still shown.</summary>
        public int messageMinMonsterCountThreshold = 10;
        /// <summary>Seconds of pause after such a single message.</summary>
        public float msgIntervalMin = 3f;
        public MessageConfig[] messageConfigArr = [new(2.5f, 0.15f), new(3.5f, 0.25f), new(4f, 0.3f)];
        /// <summary>The shouts, each a text key; a key without a row shows its own text.</summary>
        public string[] msgLczKeyArr = ["가자!!!", "부셔!!!", "힘내!!!", "화이팅!!!", "이기자!!!", "인간 Out!!!", "다같이!!!", "최후의 돌격!!!"];
        public float bgFadeMaxAlpha = 1f;
        /// <summary>Seconds of the background fade.</summary>
        public float bgFadeDuration = 1f;
        public Ease bgFadeEase = Ease.InOutSine;

        /// <summary>One rhythm drawn uniformly (the only one without a draw); none when there is none.</summary>
        [JsonIgnore] public MessageConfig? GetRandomMessageConfig => messageConfigArr.Length == 0 ? null : Velmora_Library.GetRandItem_Func(messageConfigArr);
    }

    /// <summary>The factor on the reward scale after a defeat.</summary>
    public float defeatRewardMultiplier = 0.2f;
    /// <summary>The factor of the rewarded-ad bonus on the result screen.</summary>
    public float adRewardMultiplier = 2f;
    public FinalChargeData finalCharge = new();

    /// <summary>The stage of the order: the row at order − 1 in table order (the order column is not read); none outside the table.</summary>
    public StageData? GeDataByOrderID_Func(int _orderID) => (uint)(_orderID - 1) < (uint)dataArr.Length ? dataArr[_orderID - 1] : null;
}
