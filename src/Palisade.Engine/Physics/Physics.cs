/*
 * Answers ray casts by trying the running colliders in turn, and tracks who is inside which
 * trigger. Both casts share Hits, which checks the layer before the shape. ReportOverlaps compares
 * the bounds with the trigger's Inside list, gathers the differences, and only then lets Report
 * update the list and call the listeners.
 */
namespace Palisade.Engine;

/// <summary>Ray casts and trigger volumes over the running colliders of the current scene.</summary>
public static class Physics
{
    /// <summary>Finds the nearest hit on the layers of the mask.</summary>
    public static bool Cast(in Ray ray, out RayHit hit, float length = float.PositiveInfinity, int mask = Layers.All)
    {
        hit = default;
        var found = false;
        foreach (var collider in Host.Current.Scene.Running<Collider>())
        {
            // The length shrinks to the latest hit, so after one at 8 a collider at 9 fails and
            // one at 5 replaces it. Of two at the same distance the later wins.
            if (!Hits(collider, ray, length, mask, out var distance)) continue;

            (found, length, hit) = (true, distance, new RayHit(collider, ray.At(distance), distance));
        }

        return found;
    }

    /// <summary>Every hit on the layers of the mask, nearest first.</summary>
    public static List<RayHit> CastAll(in Ray ray, float length = float.PositiveInfinity, int mask = Layers.All)
    {
        var hits = new List<RayHit>();
        foreach (var collider in Host.Current.Scene.Running<Collider>())
        {
            if (Hits(collider, ray, length, mask, out var distance)) hits.Add(new RayHit(collider, ray.At(distance), distance));
        }

        // The sort is not stable, so hits at equal distances may come in either order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    internal static void ReportOverlaps(Scene scene)
    {
        // Gathered first, as the callbacks may switch colliders on and off.
        List<(Collider Trigger, Collider Other, bool Entered)>? changes = null;
        var colliders = scene.Running<Collider>();
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger) continue;

            var volume = trigger.WorldBounds;
            foreach (var other in trigger.Inside)
            {
                // A collider that has stopped running counts as having left, even where its bounds
                // still overlap.
                if (!other.IsRunning || !volume.Overlaps(other.WorldBounds)) (changes ??= []).Add((trigger, other, false));
            }

            foreach (var other in colliders)
            {
                // The other may itself be a trigger, so two overlapping triggers each report the
                // other. Bounds are compared, not exact shapes, so a ball can enter by the corner
                // of its box.
                var enters = other != trigger && volume.Overlaps(other.WorldBounds) && !trigger.Inside.Contains(other);
                if (enters) (changes ??= []).Add((trigger, other, true));
            }
        }

        changes?.ForEach(static change => Report(change.Trigger, change.Other, change.Entered));
    }

    private static void Report(Collider trigger, Collider other, bool entered)
    {
        // The list changes before the callbacks, so listeners find it up to date.
        if (entered) trigger.Inside.Add(other);
        else trigger.Inside.Remove(other);

        // Walks a copy, so that a listener may add or remove components meanwhile.
        foreach (var listener in trigger.Object.Components.ToArray())
        {
            trigger.Host.Guard(other, entered ? listener.OnTriggerEnter : listener.OnTriggerExit);
        }
    }

    private static bool Hits(Collider collider, in Ray ray, float length, int mask, out float distance)
    {
        distance = 0;
        // Layer 3 is bit 8 of the mask. The distance is set beforehand because a layer outside the
        // mask skips Intersect.
        return (mask & (1 << collider.Object.Layer)) != 0 && collider.Intersect(ray, out distance) && distance <= length;
    }
}
