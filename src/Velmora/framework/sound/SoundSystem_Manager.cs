using System.Collections;
using Platform;
using Velmora.DataStructure;
using Velmora.Sound;

namespace Velmora.FrameWork;

/// <summary>
/// The sound service: one music track at a time on alternating players with fades between tracks, and sound
/// effects on ten players in turn. A sound effect just played is held back for the rest of the frame and the
/// next one, and one with an overlap count plays at most that many copies within a clip's length. Clips and
/// volumes come from the table database's sound section, the on/off flags and volume factors from the
/// player's options.
/// </summary>
public class SoundSystem_Manager : Manager_C
{
    const int SfxNum = 10;
    const float GuardIdleSec = 10f;

    /// <summary>One sound-effect row with its play state: ready, held for a frame, or full of copies.</summary>
    public sealed class SfxContainer
    {
        public readonly Sound_C.SfxData sfxData;
        public int playableCount;
        public bool isPlay;
        public readonly RoutineData preventSameTimeCorData = new();
        readonly AudioClip? clip;
        // When each copy still sounding ends, oldest first: a copy gives its place back once its clip is over.
        readonly Queue<double> copyEndTimeQueue = new();

        public SfxContainer(Sound_C.SfxData _sfxData)
        {
            sfxData = _sfxData;
            // A negative count stays negative: that row never plays.
            playableCount = _sfxData.overlapCnt is 0 or 1 ? 1 : _sfxData.overlapCnt;
            clip = _sfxData.clip?.Get();
            isPlay = clip != null;
        }

        public AudioClip? GetClip => clip;

        public bool TryOnPlay_Func()
        {
            ReleaseEndedCopies_Func();
            if (!isPlay || playableCount <= 0) return false;
            isPlay = false;
            // Asked first, so a sound played often (a held repeat button) makes no routine it would not start.
            if (!preventSameTimeCorData.IsActivate)
                preventSameTimeCorData.StartRoutine_Func(OnPreventSameTimePlay_Cor(), RoutineStartType.StartWhenStop);
            if (sfxData.overlapCnt > 0)
            {
                playableCount--;
                copyEndTimeQueue.Enqueue(Engine.Running.Time.Time + (float)(clip?.Length ?? 0d));
            }
            return true;
        }

        void ReleaseEndedCopies_Func()
        {
            double now = Engine.Running.Time.Time;
            while (copyEndTimeQueue.Count > 0 && now > copyEndTimeQueue.Peek())
            {
                copyEndTimeQueue.Dequeue();
                playableCount++;
            }
        }

        // Releases the sound the frame after the one it played in; ends after 10 idle seconds.
        IEnumerator OnPreventSameTimePlay_Cor()
        {
            float idleTime = 0f;
            while (idleTime < GuardIdleSec)
            {
                idleTime += Time.DeltaTime;
                yield return null;
                if (!isPlay)
                {
                    idleTime = 0f;
                    yield return null;
                    isPlay = true;
                }
            }
            preventSameTimeCorData.StopRoutine_Func();
        }
    }

    static SoundSystem_Manager? instance;

    Dictionary<BgmType, Sound_C.BgmData> bgmDataDic = new();
    public SoundSystem_Bgm_Script[] bgmClassArr = [];
    readonly CirculateQueue<SoundSystem_Bgm_Script> bgmCQ = new();
    SoundSystem_Bgm_Script? currentBgmClass;
    Dictionary<Velmora.Sound.SfxType, SfxContainer> sfxDataDic = new();
    public SoundSystem_Sfx_Script[] sfxClassArr = [];
    readonly CirculateQueue<SoundSystem_Sfx_Script> sfxCQ = new();

    public static SoundSystem_Manager? Instance => instance;

    /// <summary>The player's sound options; none until the user system starts, and then sound is on at factor 1.</summary>
    public static ISoundOptions? SoundOptions { get; set; }

    public override void Init_Func(int _layer)
    {
        switch (_layer)
        {
            case 0:
                instance = this;
                bgmClassArr = GetPlayers_Func(bgmClassArr, GetBgmNum);
                sfxClassArr = GetPlayers_Func(sfxClassArr, SfxNum);
                foreach (var bgm in bgmClassArr)
                {
                    bgm.Init_Func();
                    bgmCQ.Enqueue_Func(bgm);
                }
                currentBgmClass = bgmCQ.Dequeue_Func();
                bgmDataDic = new Dictionary<BgmType, Sound_C.BgmData>();
                sfxDataDic = new Dictionary<Velmora.Sound.SfxType, SfxContainer>();
                break;
            case 1:
                var sound = GetSoundSection;
                if (sound != null)
                {
                    // A type given twice keeps its first row: a table slip must not stop the start-up.
                    foreach (var row in sound.bgmDataArr)
                        if (!bgmDataDic.TryAdd(row.bgmType, row)) LogSecondRow_Func("music", row.bgmType.ID);
                    foreach (var row in sound.sfxDataArr)
                        if (!sfxDataDic.ContainsKey(row.sfxType)) sfxDataDic.Add(row.sfxType, new SfxContainer(row));
                        else LogSecondRow_Func("sound-effect", row.sfxType.ID);
                    foreach (var bgm in bgmClassArr) bgm.fadeSpeed = sound.bgmFadeSpeed;
                }
                foreach (var sfx in sfxClassArr)
                {
                    sfx.Init_Func();
                    sfxCQ.Enqueue_Func(sfx);
                }
                break;
            case 2:
                var options = SoundOptions;
                if (options != null)
                {
                    bool isBgmOn = options.GetBgm_Func();
                    bool isSfxOn = options.GetSfx_Func();
                    options.Subscribe_Bgm_Func(CallDel_BgmChanged_Func, true);
                    SetBgm_Func(isBgmOn);
                    SetSfx_Func(isSfxOn);
                }
                else
                {
                    SetOn_Func(bgmClassArr, true);
                    SetOn_Func(sfxClassArr, true);
                }
                break;
        }
    }

    static void LogSecondRow_Func(string _kind, int _id) =>
        Log.Error($"SoundSystem_Manager) the {_kind} type {_id} has a second row in the sound table; the first is kept");

    /// <summary>The sound section the rows come from: the table database's, none without a database.</summary>
    protected virtual Sound_C? GetSoundSection => DataBase_Manager.Instance?.GetSound_C;

    public virtual int GetBgmNum => 2;

    public virtual float GetBgmVolumeMultiple => SoundOptions?.GetBgmVolumeMultiple ?? 1f;

    public virtual float GetSfxVolumeMultiple => SoundOptions?.GetSfxVolumeMultiple ?? 1f;

    public BgmType GetCurrentBgmType => currentBgmClass?.GetBgmType ?? BgmType.None;

    // Keeps a configured array that is long enough, else the players already under this object, else
    // replaces those with exactly the count of new ones (Bgm_0, Bgm_1, Sfx_0 ...).
    T[] GetPlayers_Func<T>(T[] _configuredArr, int _count) where T : SoundSystem_Script, new()
    {
        if (_configuredArr.Length >= _count) return _configuredArr;
        var found = new List<T>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        if (found.Count >= _count) return found.ToArray();
        foreach (var player in found) player.SceneObject.Destroy();
        string baseName = (typeof(T).Name + "_").Replace("SoundSystem_", "").Replace("_Script", "");
        var players = new T[_count];
        for (int i = 0; i < _count; i++)
            players[i] = new SceneObject(baseName + i, parent: Transform).AddComponent<T>();
        return players;
    }

    /// <summary>Plays the sound effect unless sound effects are off, it has no row, or it is held back.</summary>
    public void PlaySfx_Func(Velmora.Sound.SfxType _sfxType)
    {
        if (SoundOptions is { } options && !options.GetSfx_Func()) return;
        if (!sfxDataDic.TryGetValue(_sfxType, out var container)) return;
        if (!container.TryOnPlay_Func()) return;
        var player = sfxCQ.Dequeue_Func();
        if (player == null) return;
        var source = player.GetAudioSource;
        source.Volume = container.sfxData.volume * GetSfxVolumeMultiple;
        source.PlayOneShot(container.GetClip!);
    }

    /// <summary>Plays the type's track unless it is the current one; a type with no row plays nothing.</summary>
    public void PlayBgm_Func(BgmType _bgmType, bool _isLooping, bool _isFadeIn)
    {
        if (bgmDataDic.TryGetValue(_bgmType, out var row)) PlayBgm_Func(row, _isLooping, true, _isFadeIn);
    }

    /// <summary>Fades the current track out and starts the row on the other player.</summary>
    public void PlayBgm_Func(Sound_C.BgmData _bgmData, bool _isLooping, bool _isIgnoreSameBgm, bool _isFadeIn)
    {
        if (_bgmData.IsClipNull) return;
        if (_isIgnoreSameBgm && currentBgmClass != null && currentBgmClass.GetBgmType.ID == _bgmData.bgmType.ID) return;
        currentBgmClass?.Deactivate_Func(false);
        var next = bgmCQ.Dequeue_Func(_isReverse: true);
        if (next == null) return;
        next.Activate_Func(_bgmData, GetBgmVolumeMultiple, _isLooping, _isFadeIn);
        currentBgmClass = next;
    }

    /// <summary>Fades the current track out and fades the other player's last track back in.</summary>
    public void PlayBgmBefore_Func()
    {
        currentBgmClass?.Deactivate_Func(false);
        var next = bgmCQ.Dequeue_Func();
        if (next == null) return;
        next.Activate_Func(true);
        currentBgmClass = next;
    }

    /// <summary>Fades the current track out and leaves no current track.</summary>
    public void OffCurrentBgm_Func()
    {
        currentBgmClass?.Deactivate_Func(false);
        currentBgmClass = null;
    }

    public void SetBgm_Func(bool _isOn)
    {
        SoundOptions?.SetBgm_Func(_isOn, true, true);
        SetOn_Func(bgmClassArr, _isOn);
    }

    public void SetSfx_Func(bool _isOn)
    {
        SoundOptions?.SetSfx_Func(_isOn, true, true);
        SetOn_Func(sfxClassArr, _isOn);
    }

    /// <summary>Applies the switch to music and to sound effects where they are on now; what is off stays off.</summary>
    public void SetSound_Func(bool _isOn)
    {
        if (SoundOptions?.GetBgm_Func() ?? true) SetBgm_Func(_isOn);
        if (SoundOptions?.GetSfx_Func() ?? true) SetSfx_Func(_isOn);
    }

    public void SetBgmVolumeMultiple_Func(float _value)
    {
        SoundOptions?.SetBgmVolumeMultiple_Func(_value, true, true);
        currentBgmClass?.SetVolumeMultiple_Func(_value);
    }

    /// <summary>Stores the factor; it applies from the next play.</summary>
    public void SetSfxVolumeMultiple_Func(float _value) => SoundOptions?.SetSfxVolumeMultiple_Func(_value, true, true);

    void CallDel_BgmChanged_Func(bool _isOn, float _volume) => SetOn_Func(bgmClassArr, _isOn);

    static void SetOn_Func(SoundSystem_Script[] _players, bool _isOn)
    {
        foreach (var player in _players) player.SetOn_Func(_isOn);
    }
}
