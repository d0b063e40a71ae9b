using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// Draws only what can be seen from the room the drawing camera stands in: that room, the rooms within two
/// openings or stairs of it, and the outdoors when one of those looks out. From outside, everything draws.
/// </summary>
public class HouseRoomCulling : Behaviour
{
    public HousePlan plan;
    /// <summary>The renderers of each zone (a room, a stair, the yards, the fence, the wood).</summary>
    public Dictionary<string, List<MeshRenderer>> zones = new();
    /// <summary>The room the camera was last found in; null outdoors or before the first frame.</summary>
    public string currentRoom;
    private bool _showingAll;
    private Dictionary<string, HashSet<string>> _visible;

    protected override void Start()
    {
        _visible = VisibleZones(plan);
        ShowAll();
    }

    protected override void LateUpdate()
    {
        var cam = Scene.System<RenderWorld>().DrawingCamera();
        if (cam == null || plan == null) return;
        var room = plan.RoomAt(cam.transform.position, 1.8f);
        if (room == null) return;   // in a wall or between floors: keep what is shown
        if (room.outdoor) { currentRoom = null; if (!_showingAll) ShowAll(); return; }
        if (room.name == currentRoom && !_showingAll) return;
        currentRoom = room.name;
        _showingAll = false;
        var show = _visible[room.name];
        foreach (var (zone, renderers) in zones)
        {
            bool on = show.Contains(zone);
            foreach (var r in renderers) if (Component.Alive(r)) r.enabled = on;
        }
    }

    private void ShowAll()
    {
        _showingAll = true;
        foreach (var renderers in zones.Values)
            foreach (var r in renderers) if (Component.Alive(r)) r.enabled = true;
    }

    /// <summary>For each indoor room, the zones seen from it.</summary>
    public static Dictionary<string, HashSet<string>> VisibleZones(HousePlan plan)
    {
        var links = plan.rooms.ToDictionary(r => r, _ => new HashSet<HouseRoom>());
        foreach (var o in plan.openings.Where(o => o.b != null)) { links[o.a].Add(o.b); links[o.b].Add(o.a); }
        foreach (var s in plan.stairs) { links[s.lower].Add(s.upper); links[s.upper].Add(s.lower); }
        // The attic hole looks down into the upper hall.
        var attic = plan.rooms.FirstOrDefault(r => r.name == "Attic");
        var upperHall = plan.rooms.FirstOrDefault(r => r.name == "UpperHall");
        if (attic != null && upperHall != null) { links[attic].Add(upperHall); links[upperHall].Add(attic); }

        var result = new Dictionary<string, HashSet<string>>();
        foreach (var room in plan.rooms.Where(r => !r.outdoor))
        {
            var seen = new HashSet<HouseRoom> { room };
            var ring = new List<HouseRoom> { room };
            for (int step = 0; step < 2; step++)
            {
                var next = ring.SelectMany(r => links[r]).Where(seen.Add).ToList();
                ring = next;
            }
            var zones = new HashSet<string>(seen.Select(r => r.name));
            foreach (var s in plan.stairs.Where(s => seen.Contains(s.lower) || seen.Contains(s.upper))) zones.Add("Stair:" + s.name);
            if (seen.Any(r => r.outdoor))
            {
                foreach (var r in plan.rooms.Where(r => r.outdoor)) zones.Add(r.name);
                zones.Add("Fence"); zones.Add("Forest");
            }
            result[room.name] = zones;
        }
        return result;
    }
}
