using Newtonsoft.Json;

/// <summary>Stage progress: the highest cleared stage, the best progress on the next one and its attempts.</summary>
public sealed class UserStageData
{
    /// <summary>The stage-table key of the highest cleared stage; null, empty or blank while none is cleared.</summary>
    [JsonProperty(Order = 0)] public string? highestClearStageKey;
    [JsonProperty(Order = 1)] public float highestProgress;
    [JsonProperty(Order = 2)] public int currentStageAttemptCount;
}
