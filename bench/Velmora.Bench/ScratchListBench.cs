using BenchmarkDotNet.Attributes;

namespace Velmora.Bench;

/// <summary>Borrowing a scratch list or array by tag once the tag exists; a borrow should allocate nothing.</summary>
[MemoryDiagnoser]
public class ScratchListBench
{
    const string Tag = "OverlapCircleAll2D_Func";

    [GlobalSetup]
    public void Setup()
    {
        StaticList<object>.Get_Func(Tag).Add(new object());
        StaticArr<int>.Get_Func(16, _id: Tag);
    }

    [Benchmark(Baseline = true)]
    public List<object> BorrowCleared() => StaticList<object>.Get_Func(Tag);

    [Benchmark]
    public List<object> BorrowKept() => StaticList<object>.Get_Func(false, Tag);

    [Benchmark]
    public List<object> BorrowProjectTag() => StaticList<object>.Get_Func();

    [Benchmark]
    public int[] BorrowArray() => StaticArr<int>.Get_Func(16, _id: Tag);
}
