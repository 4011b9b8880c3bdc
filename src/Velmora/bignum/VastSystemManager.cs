using Platform;

namespace Velmora;

/// <summary>
/// Settings and pool of the older pooled big number <see cref="Vast"/>: its unit table (one group per unit
/// plus the units and thousandths), long-form threshold, default decimals and the quick operations' accuracy.
/// </summary>
public sealed class VastSystemManager
{
    public static PoolingSystem poolingSystem = new();
    static VastSystemManager? instance;

    /// <summary>2,147,483,647, kept for <see cref="Vast.IsBiggerThanMaxInt"/>; not pooled.</summary>
    public static Vast MaxIntVast { get; private set; } = null!;

    public BaseDefault baseVastSystem;
    public string[] DigitUnits { get; set; }
    public LongData LongDataValue { get; set; }
    public int DefaultPoint { get; set; }
    public int DefaultDigitOperationAccuracy { get; set; }

    public int DigitSize => DigitUnits.Length;

    /// <summary>Groups of every new value: thousandths, units and one per unit.</summary>
    internal int GroupCount => DigitSize + 2;

    public static VastSystemManager Instance => instance ?? new VastSystemManager(new BaseDefault());

    public static void Initialize(BaseDefault baseDefault) => _ = new VastSystemManager(baseDefault);

    public VastSystemManager(BaseDefault baseDefault)
    {
        instance = this;
        baseVastSystem = baseDefault;
        DigitUnits = baseDefault.GetDigitUnit();
        LongDataValue = baseDefault.GetLongData();
        DefaultPoint = baseDefault.GetDefaultPoint();
        if (DefaultPoint < 0 || DefaultPoint > 3)
        {
            Log.Warning("DefaultPoint의 범위를 초과했습니다.");
            DefaultPoint = 3;
        }
        DefaultDigitOperationAccuracy = baseDefault.GetDigitOperationAccuracy();
        MaxIntVast = new Vast();
        MaxIntVast.SetValue(int.MaxValue, 1, true);
    }

    /// <summary>A free value from the pool, zeroed, or a new one.</summary>
    public static Vast Spawn() => poolingSystem.Spawn();

    public static Vast Spawn(Vast item)
    {
        var value = Spawn();
        value.SetValue(false, item);
        return value;
    }

    /// <summary>Gives the value back; a value already in the pool is not added again.</summary>
    public static void Despawn(Vast item) => poolingSystem.Despawn(item);

    public static int PoolCount() => poolingSystem.Count;

    public enum UnitSystem
    {
        Alphabet = 0,
        MetricUnits = 1,
        Dollar = 2,
    }

    /// <summary>The settings; subclass it to change them.</summary>
    public class BaseDefault
    {
        public virtual string[] GetDigitUnit()
        {
            if (GetDigitSystem() == UnitSystem.MetricUnits) return new[] { "k", "m", "g", "t", "p", "e", "z", "y" };
            var units = new string[52];
            for (int i = 0; i < 26; i++)
            {
                units[i] = ((char)('A' + i)).ToString();
                units[26 + i] = units[i] + "2";
            }
            return units;
        }

        public virtual UnitSystem GetDigitSystem() => UnitSystem.Alphabet;

        public virtual LongData GetLongData() => new(3, 999);

        public virtual int GetDefaultPoint() => 1;

        /// <summary>Told the number of free values after every spawn from the pool and every despawn.</summary>
        public virtual void OnNotifyPoolCount(int count) { }

        public virtual int GetDigitOperationAccuracy() => 2;
    }

    /// <summary>The free values, oldest first, behind one lock.</summary>
    public sealed class PoolingSystem
    {
        readonly Queue<Vast> vastList = new();

        /// <summary>Free values at which a warning is written; it grows by 1000 each time.</summary>
        public static int poolCount = 1000;

        public int Count { get { lock (vastList) return vastList.Count; } }

        public Vast Spawn()
        {
            Vast? item;
            int count;
            lock (vastList)
            {
                if (!vastList.TryDequeue(out item)) return new Vast();
                item.isDispose = false;
                count = vastList.Count;
            }
            Instance.baseVastSystem.OnNotifyPoolCount(count);
            item.Reset(Instance.GroupCount);
            return item;
        }

        public void Despawn(Vast item)
        {
            int count, warnAt = 0;
            lock (vastList)
            {
                if (item.isDispose) return;
                item.isDispose = true;
                vastList.Enqueue(item);
                count = vastList.Count;
                if (count >= poolCount)
                {
                    warnAt = poolCount;
                    poolCount += 1000;
                }
            }
            Instance.baseVastSystem.OnNotifyPoolCount(count);
            if (warnAt > 0) Log.Warning(warnAt + "개 초과");
        }
    }
}
