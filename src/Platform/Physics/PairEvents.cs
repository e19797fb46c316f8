using System.Numerics;

namespace Ventshade.Platform.Physics;

/// <summary>
/// Turns each step's overlapping and touching pairs into enter, stay and exit events, one per side of a pair.
/// What a side has been told is kept per side and updated only when an event is actually delivered, so a
/// listener that switches a collider off or removes it half-way through delivery never leaves a side with an
/// exit it did not enter, or an enter that never exits.
/// </summary>
internal sealed class PairEvents
{
    private readonly Dictionary<long, (Collider Self, Collider Other)> _insideTrigger = [];
    private readonly Dictionary<long, (Collider Self, Collider Other)> _inContact = [];
    private readonly HashSet<long> _overlapping = [];
    private readonly HashSet<long> _touching = [];
    private readonly List<PhysicsEvent> _pending = [];

    private static readonly Comparison<PhysicsEvent> DeliveryOrder = static (a, b) =>
    {
        var byKind = ((int)a.Kind).CompareTo((int)b.Kind); // an enum's own CompareTo boxes
        if (byKind != 0) return byKind;
        var byFirst = Math.Min(a.Self.Id, a.Other.Id).CompareTo(Math.Min(b.Self.Id, b.Other.Id));
        if (byFirst != 0) return byFirst;
        var bySecond = Math.Max(a.Self.Id, a.Other.Id).CompareTo(Math.Max(b.Self.Id, b.Other.Id));
        return bySecond != 0 ? bySecond : a.Self.Id.CompareTo(b.Self.Id);
    };

    /// <summary>The step's events in delivery order: exits, then enters, then stays; by pair, then by side.</summary>
    public IReadOnlyList<PhysicsEvent> Pending => _pending;

    public void BeginStep()
    {
        _overlapping.Clear();
        _touching.Clear();
        _pending.Clear();
    }

    public void Overlap(Collider a, Collider b)
    {
        if (!_overlapping.Add(PairKey(a, b))) return;
        AddTriggerSide(a, b);
        AddTriggerSide(b, a);
    }

    /// <summary>A solid contact; <paramref name="normal"/> pushes <paramref name="a"/> away from <paramref name="b"/>.</summary>
    public void Touch(Collider a, Collider b, Vector3 normal)
    {
        if (!_touching.Add(PairKey(a, b))) return;
        if (!_inContact.ContainsKey(SideKey(a, b))) _pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b, normal));
        if (!_inContact.ContainsKey(SideKey(b, a))) _pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, b, a, -normal));
    }

    public void EndStep()
    {
        foreach (var (self, other) in _insideTrigger.Values)
            if (!_overlapping.Contains(PairKey(self, other)))
                _pending.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, self, other, Vector3.Zero));
        foreach (var (self, other) in _inContact.Values)
            if (!_touching.Contains(PairKey(self, other)))
                _pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, self, other, Vector3.Zero));
        _pending.Sort(DeliveryOrder);
    }

    /// <summary>
    /// Called just before an event goes out: records it and says whether it still applies. Enters and stays
    /// are dropped when either collider was switched off or removed by an earlier listener; an exit reaches a
    /// side that was told of the enter, unless that side has itself been removed.
    /// </summary>
    public bool Admit(in PhysicsEvent e)
    {
        var side = SideKey(e.Self, e.Other);
        switch (e.Kind)
        {
            case PhysicsEventKind.TriggerEnter:
                return Enter(_insideTrigger, side, e);
            case PhysicsEventKind.CollisionEnter:
                return Enter(_inContact, side, e);
            case PhysicsEventKind.TriggerStay:
                return _insideTrigger.ContainsKey(side) && e.Self.IsActive && e.Other.IsActive;
            case PhysicsEventKind.TriggerExit:
                return _insideTrigger.Remove(side) && !e.Self.IsRemoved;
            case PhysicsEventKind.CollisionExit:
                return _inContact.Remove(side) && !e.Self.IsRemoved;
            default:
                return false;
        }
    }

    private static bool Enter(Dictionary<long, (Collider Self, Collider Other)> told, long side, in PhysicsEvent e)
    {
        if (!e.Self.IsActive || !e.Other.IsActive) return false;
        told[side] = (e.Self, e.Other);
        return true;
    }

    private void AddTriggerSide(Collider self, Collider other)
    {
        var kind = _insideTrigger.ContainsKey(SideKey(self, other)) ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter;
        _pending.Add(new PhysicsEvent(kind, self, other, Vector3.Zero));
    }

    private static long SideKey(Collider self, Collider other) => ((long)self.Id << 32) | (uint)other.Id;

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? SideKey(a, b) : SideKey(b, a);
}
