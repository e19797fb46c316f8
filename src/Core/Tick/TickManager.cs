using Ventshade.Platform.Scene;
using Zentrik.Core.Runtime.Singleton;

namespace Zentrik.Core.Runtime.Tick;

/// <summary>
/// One per-frame call that drives every registered tickable, id group by id group in the order the ids first
/// appeared. Collections are sized up front so play never grows them.
/// </summary>
[Singleton("UpdateManager", true)]
[ExecutionOrder(-4997)]
public sealed class TickManager : Singleton<TickManager>
{
    private List<int> keyList = [];

    public Dictionary<int, List<ITickable>> TickableDict { get; private set; } = [];

    /// <summary>Kept for callers that list tickables; the dispatch does not use it.</summary>
    public List<ITickable> TickableList { get; private set; } = [];

    public override void Init()
    {
        keyList = new List<int>(1000);
        TickableDict = new Dictionary<int, List<ITickable>>(1000);
        TickableList = new List<ITickable>(1000);
    }

    public void AddTickable(ITickable tickable)
    {
        var key = tickable.GetId();
        if (!TickableDict.TryGetValue(key, out var list))
        {
            list = new List<ITickable>(500);
            TickableDict[key] = list;
            keyList.Add(key);
        }
        list.Add(tickable);
        tickable.SetListIndex(list.Count - 1);
    }

    public void RemoveTickable(ITickable tickable)
    {
        if (TickableDict.TryGetValue(tickable.GetId(), out var list)) list.Remove(tickable);
    }

    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        for (var k = 0; k < keyList.Count; k++)
        {
            if (!TickableDict.TryGetValue(keyList[k], out var list) || list.Count == 0) continue;
            // The size is read again each step: entries may come and go during the walk.
            for (var i = 0; i < list.Count; i++) list[i].OnTickableUpdated(dt);
        }
    }
}
