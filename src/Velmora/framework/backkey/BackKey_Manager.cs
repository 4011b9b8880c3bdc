using Platform;

namespace Velmora.BackKeySystem;

/// <summary>
/// Turns the back key (Escape) into one action: the subscriber that subscribed last handles it, usually by
/// closing itself. While any halt is registered the key does nothing; with no subscriber it goes to the
/// exit hook. Panels subscribe when they finish opening and unsubscribe when they finish closing.
/// </summary>
public abstract class BackKey_Manager : Manager_C
{
    /// <summary>Whatever the back key can reach: usually an open popup.</summary>
    public interface IBackKey
    {
        void ActivateByBackSystem_Func();
        void OnBackByBackSystem_Func(string _key);
    }

    /// <summary>Whatever blocks the back key while registered, such as a loading panel.</summary>
    public interface IHalt
    {
        string GetKey { get; }
    }

    static BackKey_Manager? instance;

    protected Dictionary<string, IBackKey> iBackKeySubscriberDic = new();
    protected List<IBackKey> iBackKeySubscriberList = new();
    protected List<IHalt> iHaltList = new();

    public static BackKey_Manager? Instance => instance;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        instance = this;
        iBackKeySubscriberDic = new Dictionary<string, IBackKey>();
        iBackKeySubscriberList = new List<IBackKey>();
        iHaltList = new List<IHalt>();
    }

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape)) OnBack_Func(true);
    }

    /// <summary>One press: nothing while halted, the exit hook with no subscriber, otherwise the newest subscriber.</summary>
    public virtual void OnBack_Func(bool _isInputBySoftBar)
    {
        if (iHaltList.Count > 0) return;
        if (iBackKeySubscriberDic.Count == 0)
        {
            OnExitApp_Func();
            return;
        }
        if (TryGetLastSubscriber_Func(out var key, out var subscriber)) subscriber.OnBackByBackSystem_Func(key);
    }

    /// <summary>What the back key does with nothing open.</summary>
    public abstract void OnExitApp_Func();

    /// <summary>Called when the last subscriber has unsubscribed.</summary>
    public virtual void OnUnscribeAll_Func() { }

    /// <summary>Subscribes under the key; an entry already under the key stays.</summary>
    public void Subscribe_Back_Func(IBackKey _subscriber, string _key)
    {
        Velmora_Library.Add_Func(iBackKeySubscriberDic, _key, _subscriber);
        if (!iBackKeySubscriberList.Contains(_subscriber)) iBackKeySubscriberList.Add(_subscriber);
    }

    /// <summary>Removes the key's entry and the subscriber; an unknown key changes nothing.</summary>
    public void Unsubscribe_Back_Func(IBackKey _subscriber, string _key)
    {
        if (iBackKeySubscriberDic.Remove(_key)) iBackKeySubscriberList.Remove(_subscriber);
        if (iBackKeySubscriberDic.Count == 0) OnUnscribeAll_Func();
    }

    public bool IsSubscribedKey_Func(string _key) => iBackKeySubscriberDic.ContainsKey(_key);

    public void Subscribe_Halt_Func(IHalt _halt)
    {
        if (!iHaltList.Contains(_halt)) iHaltList.Add(_halt);
    }

    public void Unsubscribe_Halt_Func(IHalt _halt) => iHaltList.Remove(_halt);

    /// <summary>With no halt given, whether any halt is registered; otherwise whether that one is.</summary>
    public bool IsHalted_Func(IHalt? _halt = null) => _halt == null ? iHaltList.Count > 0 : iHaltList.Contains(_halt);

    public void OnClearSubscriber_Func()
    {
        iBackKeySubscriberDic.Clear();
        iBackKeySubscriberList.Clear();
        iHaltList.Clear();
    }

    /// <summary>
    /// The newest subscriber and the first key it is subscribed under; fails when there is none, or when that
    /// key is empty or blank.
    /// </summary>
    public bool TryGetLastSubscriber_Func(out string _key, out IBackKey _subscriber)
    {
        _key = null!;
        _subscriber = null!;
        if (iBackKeySubscriberList.Count == 0) return false;
        var last = iBackKeySubscriberList[^1];
        foreach (var pair in iBackKeySubscriberDic)
        {
            if (!ReferenceEquals(pair.Value, last)) continue;
            if (Velmora_Library.IsNullOrWhiteSpace_Func(pair.Key)) return false;
            _key = pair.Key;
            _subscriber = last;
            return true;
        }
        return false;
    }
}
