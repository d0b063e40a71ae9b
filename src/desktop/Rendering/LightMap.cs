using System.Numerics;
using Creakhouse.Platform;
using Rl = Raylib_cs;

namespace Creakhouse.Desktop.Rendering;

/// <summary>
/// The lamps' light on one static chunk, worked out per texel when the chunk is built instead of
/// per pixel every frame. Each flat face of the chunk gets its own patch of one texture, with a
/// texel of margin so filtering never reads a neighbour, and every texel holds the light of the
/// baked lights that reach it, with the shader's falloff, cone and facing. The ambient stays a
/// uniform; lights that change after the bake are lit per pixel.
/// </summary>
internal sealed class LightMap : IDisposable
{
    /// <summary>Texels per metre of wall: lamp pools fade over metres, so a quarter metre keeps them smooth.</summary>
    public const float TexelsPerMetre = 4f;
    /// <summary>The brightest light a texel keeps (a byte holds light / Bright).</summary>
    public const float Bright = 2f;
    private const int MaxPatch = 1024;

    private struct Patch
    {
        // World point of texel (0, 0)'s centre, and the world step per texel along x and y.
        public Vector3 origin, stepX, stepY;
        // Normal at texel (x, y) before normalising: n0 + nx·x + ny·y (flat faces have nx = ny = 0),
        // with x and y held within the face: a thin rounded face spans a sliver of a texel, and its
        // normal carried on to the margin's texel centres would point anywhere.
        public Vector3 n0, nx, ny;
        public Vector2 fitMin, fitMax;
        // The face's own texels (margin left out), where a shadow ray may start.
        public Vector2 faceMin, faceMax;
        public int x, y, w, h;
        public Bounds bounds;
    }

    private readonly List<Patch> _patches = new();
    private byte[] _texels;
    public int width, height;
    public Rl.Texture2D texture;

    /// <summary>
    /// Lays out the faces of the placed meshes and returns them ready to merge: meshes whose
    /// vertices are split per face where faces shared them, with the light-map coordinates of
    /// every vertex.
    /// </summary>
    public static LightMap Layout(IReadOnlyList<(Mesh mesh, Matrix4x4 placed)> items, out List<(Mesh mesh, Matrix4x4 placed, Vector2[] lightUv)> charted)
    {
        var map = new LightMap();
        charted = new List<(Mesh, Matrix4x4, Vector2[])>(items.Count);
        foreach (var (mesh, placed) in items)
        {
            if (mesh == null || mesh.vertices.Length == 0) continue;
            var (m, uv) = map.Chart(mesh, placed);
            charted.Add((m, placed, uv));
        }
        map.Pack();
        // Patch-local texel coordinates become texture coordinates.
        for (int item = 0; item < charted.Count; item++)
        {
            var uv = charted[item].lightUv;
            var owner = map._owner[item];
            for (int i = 0; i < uv.Length; i++)
            {
                var p = map._patches[owner[i]];
                uv[i] = new Vector2((uv[i].X + p.x) / map.width, (uv[i].Y + p.y) / map.height);
            }
        }
        map._owner.Clear();
        return map;
    }

    // For each charted mesh, the patch of each of its vertices.
    private readonly List<int[]> _owner = new();

    private (Mesh mesh, Vector2[] uv) Chart(Mesh mesh, in Matrix4x4 placed)
    {
        int vc = mesh.vertices.Length, tc = mesh.triangles.Length / 3;
        var tris = mesh.triangles;
        Matrix4x4.Invert(placed, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        var P = new Vector3[vc];
        var N = new Vector3[vc];
        for (int i = 0; i < vc; i++)
        {
            P[i] = Vector3.Transform(mesh.vertices[i], placed);
            var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], nm) : Vector3.UnitY;
            N[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        // Face normals (turned to agree with the vertex normals, whatever the winding) and areas.
        var F = new Vector3[tc];
        var area = new float[tc];
        for (int t = 0; t < tc; t++)
        {
            int a = tris[t * 3], b = tris[t * 3 + 1], c = tris[t * 3 + 2];
            var cr = Vector3.Cross(P[b] - P[a], P[c] - P[a]);
            float len = cr.Length();
            var vn = N[a] + N[b] + N[c];
            if (len < 1e-9f) { F[t] = vn.LengthSquared() > 1e-12f ? Vector3.Normalize(vn) : Vector3.UnitY; continue; }
            var f = cr / len;
            F[t] = Vector3.Dot(f, vn) < 0 ? -f : f;
            area[t] = len * 0.5f;
        }
        // Faces: triangles that share a vertex and lie in one plane.
        var parent = new int[tc];
        for (int t = 0; t < tc; t++) parent[t] = t;
        int Find(int t) { while (parent[t] != t) t = parent[t] = parent[parent[t]]; return t; }
        var byVertex = new List<int>[vc];
        for (int t = 0; t < tc; t++)
            for (int k = 0; k < 3; k++) (byVertex[tris[t * 3 + k]] ??= new List<int>(4)).Add(t);
        foreach (var list in byVertex)
        {
            if (list == null) continue;
            for (int i = 1; i < list.Count; i++)
                for (int j = 0; j < i && j < 64; j++)
                    if (Vector3.Dot(F[list[i]], F[list[j]]) > 0.999f) parent[Find(list[i])] = Find(list[j]);
        }
        var faces = new Dictionary<int, List<int>>();
        for (int t = 0; t < tc; t++)
        {
            int r = Find(t);
            if (!faces.TryGetValue(r, out var l)) faces[r] = l = new List<int>();
            l.Add(t);
        }

        var verts = new List<int>(vc);            // source vertex of each new vertex
        var uv = new List<Vector2>(vc);
        var owner = new List<int>(vc);
        var newTris = new int[tris.Length];
        var slot = new int[vc];
        var stamp = new int[vc];
        int faceNo = 0;
        foreach (var face in faces.Values)
        {
            faceNo++;
            Vector3 n = Vector3.Zero;
            foreach (var t in face) n += F[t] * MathF.Max(area[t], 1e-9f);
            n = n.LengthSquared() > 1e-18f ? Vector3.Normalize(n) : F[face[0]];
            var ax = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var ay = Vector3.Cross(n, ax);
            int start = verts.Count;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, plane = 0f;
            foreach (var t in face)
                for (int k = 0; k < 3; k++)
                {
                    int vi = tris[t * 3 + k];
                    if (stamp[vi] != faceNo)
                    {
                        stamp[vi] = faceNo; slot[vi] = verts.Count; verts.Add(vi);
                        float x = Vector3.Dot(P[vi], ax), y = Vector3.Dot(P[vi], ay);
                        minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x); minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
                        plane += Vector3.Dot(P[vi], n);
                    }
                    newTris[t * 3 + k] = slot[vi];
                }
            int count = verts.Count - start;
            plane /= count;
            float density = MathF.Min(TexelsPerMetre, (MaxPatch - 2) / MathF.Max(MathF.Max(maxX - minX, maxY - minY), 1e-6f));
            int w = Math.Max(1, (int)MathF.Ceiling((maxX - minX) * density - 1e-3f)) + 2;
            int h = Math.Max(1, (int)MathF.Ceiling((maxY - minY) * density - 1e-3f)) + 2;
            // A vertex at (minX, minY) sits one texel in, at the corner between the margin and the face.
            float ox = minX - 1f / density, oy = minY - 1f / density;
            var patch = new Patch
            {
                origin = n * plane + ax * (ox + 0.5f / density) + ay * (oy + 0.5f / density),
                stepX = ax / density, stepY = ay / density, w = w, h = h, n0 = n,
                // A vertex at minX lies at texel coordinate 1, the centre of texel 0.5; held 2 cm inside the face.
                faceMin = new Vector2(0.5f + 0.02f * density),
                faceMax = new Vector2(MathF.Max(0.5f + 0.02f * density, (maxX - minX) * density + 0.5f - 0.02f * density),
                    MathF.Max(0.5f + 0.02f * density, (maxY - minY) * density + 0.5f - 0.02f * density)),
            };
            Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
            for (int i = start; i < verts.Count; i++)
            {
                var p = P[verts[i]];
                lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p);
                uv.Add(new Vector2((Vector3.Dot(p, ax) - ox) * density, (Vector3.Dot(p, ay) - oy) * density));
                owner.Add(_patches.Count);
            }
            // A margin texel's light is read by filtering, so the patch's box takes in the margin.
            float margin = 1.5f / density;
            patch.bounds = Bounds.FromMinMax(lo - new Vector3(margin), hi + new Vector3(margin));
            FitNormals(ref patch, N, verts, uv, start);
            _patches.Add(patch);
        }

        var m = new Mesh(mesh.name) { triangles = newTris };
        m.vertices = new Vector3[verts.Count];
        if (mesh.normals.Length == vc) m.normals = new Vector3[verts.Count];
        if (mesh.uv.Length == vc) m.uv = new Vector2[verts.Count];
        if (mesh.colors.Length == vc) m.colors = new Platform.Color[verts.Count];
        for (int i = 0; i < verts.Count; i++)
        {
            int s = verts[i];
            m.vertices[i] = mesh.vertices[s];
            if (m.normals.Length > 0) m.normals[i] = mesh.normals[s];
            if (m.uv.Length > 0) m.uv[i] = mesh.uv[s];
            if (m.colors.Length > 0) m.colors[i] = mesh.colors[s];
        }
        _owner.Add(owner.ToArray());
        return (m, uv.ToArray());
    }

    // Rounded faces (smooth normals across a flat patch) get their normals as a plane fitted
    // through the vertices' normals over the patch's texels; a flat face keeps its one normal.
    private static void FitNormals(ref Patch patch, Vector3[] N, List<int> verts, List<Vector2> uv, int start)
    {
        bool flat = true;
        for (int i = start; i < verts.Count && flat; i++) flat = Vector3.Dot(N[verts[i]], patch.n0) > 0.9999f;
        if (flat) return;
        double sxx = 0, sxy = 0, syy = 0, sx = 0, sy = 0, s1 = 0;
        patch.fitMin = new Vector2(float.MaxValue); patch.fitMax = new Vector2(float.MinValue);
        Vector3 bn = Vector3.Zero, bx = Vector3.Zero, by = Vector3.Zero;
        for (int i = start; i < verts.Count; i++)
        {
            // Texel centres sit at half-texel coordinates.
            float x = uv[i].X - 0.5f, y = uv[i].Y - 0.5f;
            patch.fitMin = Vector2.Min(patch.fitMin, new Vector2(x, y)); patch.fitMax = Vector2.Max(patch.fitMax, new Vector2(x, y));
            var n = N[verts[i]];
            s1 += 1; sx += x; sy += y; sxx += x * x; sxy += x * y; syy += y * y;
            bn += n; bx += n * x; by += n * y;
        }
        // Normal equations of n = a + b·x + c·y, solved by Cramer's rule.
        double det = Det3(new[] { s1, sx, sy, sx, sxx, sxy, sy, sxy, syy });
        if (Math.Abs(det) < 1e-6)
        {
            patch.n0 = Vector3.Normalize(bn);
            return;
        }
        double[] m = { s1, sx, sy, sx, sxx, sxy, sy, sxy, syy };
        var rhs = new[] { bn, bx, by };
        // Cramer's rule: the column of the coefficient sought replaced by the right-hand side, per component.
        Vector3 Coefficient(int col)
        {
            var r = Vector3.Zero;
            for (int comp = 0; comp < 3; comp++)
            {
                var a = (double[])m.Clone();
                for (int k = 0; k < 3; k++) a[k * 3 + col] = rhs[k][comp];
                r[comp] = (float)(Det3(a) / det);
            }
            return r;
        }
        patch.n0 = Coefficient(0); patch.nx = Coefficient(1); patch.ny = Coefficient(2);
    }

    private static double Det3(double[] a) =>
        a[0] * (a[4] * a[8] - a[5] * a[7]) - a[1] * (a[3] * a[8] - a[5] * a[6]) + a[2] * (a[3] * a[7] - a[4] * a[6]);

    // Shelves of patches, tallest first, in a texture about as wide as it is high.
    private void Pack()
    {
        long areaSum = 0; int widest = 1;
        foreach (var p in _patches) { areaSum += (long)p.w * p.h; widest = Math.Max(widest, p.w); }
        width = Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(areaSum * 1.15f)));
        width = (width + 3) & ~3;
        var order = Enumerable.Range(0, _patches.Count).OrderByDescending(i => _patches[i].h).ThenByDescending(i => _patches[i].w).ToArray();
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var p = _patches[i];
            if (x + p.w > width) { x = 0; y += shelf; shelf = 0; }
            p.x = x; p.y = y;
            x += p.w; shelf = Math.Max(shelf, p.h);
            _patches[i] = p;
        }
        height = Math.Max(1, y + shelf);
    }

    // The texels exist only from a bake to its upload: the GPU keeps them, and a bake writes every texel of every patch.
    private void EnsureTexels()
    {
        if (_texels != null) return;
        _texels = new byte[width * height * TexelBytes];
        // Alpha is unused; opaque keeps the texture plain RGBA, the software GL's fastest read.
        for (int i = 3; i < _texels.Length; i += TexelBytes) _texels[i] = 255;
    }

    /// <summary>Works out every texel's light from the lamps and puts the texture on the GPU.</summary>
    public void Bake(IReadOnlyList<BakedLights.State> lamps, Occluders occluders)
    {
        Light(lamps, occluders);
        Upload();
    }

    /// <summary>Works out every texel's light from the lamps; touches no GPU state, so chunks may do it side by side. <paramref name="everyTexel"/> casts each face texel's own shadow rays (the slow reference the shared samples are checked against).</summary>
    public void Light(IReadOnlyList<BakedLights.State> lamps, Occluders occluders, bool everyTexel = false)
    {
        if (_layoutGone) throw new InvalidOperationException("this light map let go of its layout; lay it out again to light it");
        EnsureTexels();
        // Patches own their texels, so they bake side by side.
        Parallel.For(0, _patches.Count, () => new PatchWork(), (i, _, work) =>
        {
            var p = _patches[i];
            work.near.Clear();
            foreach (var l in lamps) if (l.Reaches(p.bounds)) work.near.Add(l);
            if (work.near.Count == 0) Fill(p, Vector3.Zero);
            else LightPatch(p, work, occluders, everyTexel);
            return work;
        }, static _ => { });
    }

    // What one baking thread reuses from patch to patch.
    private sealed class PatchWork
    {
        public readonly List<BakedLights.State> near = new();
        // Per texel of the sampled grid: which lamps needed a shadow ray, and which of those it found clear.
        public ulong[] needed = Array.Empty<ulong>(), clear = Array.Empty<ulong>();
    }

    // A lamp's shadow is sampled on every other texel of the face (and its last row and column); a
    // texel between samples takes their answer when they all agree and casts its own ray only where
    // they differ, at a shadow's edge. The margin around the face repeats the face's outer texels
    // (filtering reads it, and light changes little within a texel).
    private void LightPatch(in Patch p, PatchWork work, Occluders occluders, bool everyTexel)
    {
        var near = work.near;
        int w = p.w, h = p.h, n = w * h;
        if (work.needed.Length < n) { work.needed = new ulong[n]; work.clear = new ulong[n]; }
        var needed = work.needed; var clear = work.clear;
        int lampCount = near.Count, shared = Math.Min(lampCount, 64);
        int lastX = w - 2, lastY = h - 2;
        bool SampledX(int tx) => everyTexel || ((tx - 1) & 1) == 0 || tx == lastX;
        bool SampledY(int ty) => everyTexel || ((ty - 1) & 1) == 0 || ty == lastY;

        // The sampled texels first.
        for (int ty = 1; ty <= lastY; ty++)
        {
            if (!SampledY(ty)) continue;
            for (int tx = 1; tx <= lastX; tx++)
            {
                if (!SampledX(tx)) continue;
                Texel(p, tx, ty, out var at, out var normal, out var from);
                ulong need = 0, seen = 0;
                for (int j = 0; j < shared; j++)
                {
                    var l = near[j];
                    if (Reach(l, at, normal) * Brightest(l) <= Faint) continue;
                    need |= 1UL << j;
                    if (occluders == null || Clear(l, occluders, from)) seen |= 1UL << j;
                }
                needed[ty * w + tx] = need; clear[ty * w + tx] = seen;
            }
        }
        // Every face texel's light, its shadows from the samples where they agree.
        for (int ty = 1; ty <= lastY; ty++)
        {
            bool sy = SampledY(ty);
            int y0 = sy ? ty : ty - 1, y1 = sy ? ty : ty + 1;
            for (int tx = 1; tx <= lastX; tx++)
            {
                bool sampled = sy && SampledX(tx);
                bool sx = SampledX(tx);
                int x0 = sx ? tx : tx - 1, x1 = sx ? tx : tx + 1;
                int a = y0 * w + x0, b = y0 * w + x1, c = y1 * w + x0, d = y1 * w + x1;
                // Lamps that every neighbouring sample tested, and of those the ones all of them found clear or all found blocked.
                ulong known = needed[a] & needed[b] & needed[c] & needed[d];
                ulong allClear = clear[a] & clear[b] & clear[c] & clear[d];
                ulong allBlocked = ~(clear[a] | clear[b] | clear[c] | clear[d]);
                Texel(p, tx, ty, out var at, out var normal, out var from);
                var sum = Vector3.Zero;
                for (int j = 0; j < lampCount; j++)
                {
                    var l = near[j];
                    float reach = Reach(l, at, normal);
                    if (reach * Brightest(l) <= Faint) continue;
                    bool lit;
                    if (j < 64 && sampled) lit = (clear[ty * w + tx] & (1UL << j)) != 0;
                    else if (j < 64 && (known & (1UL << j)) != 0 && ((allClear | allBlocked) & (1UL << j)) != 0) lit = (allClear & (1UL << j)) != 0;
                    else lit = occluders == null || Clear(l, occluders, from);
                    if (lit) sum += l.color * reach;
                }
                Put(p, tx, ty, sum);
            }
        }
        // The margin: the nearest face texel's light.
        for (int ty = 0; ty < h; ty++)
            for (int tx = 0; tx < w; tx++)
            {
                if (tx >= 1 && tx <= lastX && ty >= 1 && ty <= lastY) continue;
                int src = ((p.y + Math.Clamp(ty, 1, lastY)) * width + p.x + Math.Clamp(tx, 1, lastX)) * TexelBytes;
                int o = ((p.y + ty) * width + p.x + tx) * TexelBytes;
                _texels[o] = _texels[src]; _texels[o + 1] = _texels[src + 1]; _texels[o + 2] = _texels[src + 2];
            }
    }

    // A texel's centre, its normal, and where its shadow rays start: on the face itself (a margin texel's centre may lie inside a neighbour), lifted off it.
    private static void Texel(in Patch p, int tx, int ty, out Vector3 at, out Vector3 normal, out Vector3 from)
    {
        at = p.origin + p.stepX * tx + p.stepY * ty;
        normal = p.n0;
        if (p.nx != Vector3.Zero || p.ny != Vector3.Zero)
            normal = Vector3.Normalize(normal + p.nx * Math.Clamp(tx, p.fitMin.X, p.fitMax.X) + p.ny * Math.Clamp(ty, p.fitMin.Y, p.fitMax.Y));
        from = p.origin + p.stepX * Math.Clamp(tx, p.faceMin.X, p.faceMax.X) + p.stepY * Math.Clamp(ty, p.faceMin.Y, p.faceMax.Y) + p.n0 * ShadowLift;
    }

    private void Put(in Patch p, int tx, int ty, Vector3 lit)
    {
        int o = ((p.y + ty) * width + p.x + tx) * TexelBytes;
        _texels[o] = Byte(lit.X); _texels[o + 1] = Byte(lit.Y); _texels[o + 2] = Byte(lit.Z);
    }

    /// <summary>The texels as baked (red, green, blue, unused), rows of <see cref="width"/>, until they are uploaded.</summary>
    internal ReadOnlySpan<byte> Texels => _texels;

    /// <summary>Puts the texels on the GPU (the window's thread only) and lets go of them.</summary>
    public unsafe void Upload()
    {
        if (_texels == null) return;   // uploaded already, nothing baked since
        fixed (byte* d = _texels)
        {
            if (texture.Id == 0)
            {
                var img = new Rl.Image { Data = d, Width = width, Height = height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
                texture = Rl.Raylib.LoadTextureFromImage(img);
                Rl.Raylib.SetTextureFilter(texture, Rl.TextureFilter.Bilinear);
                Rl.Raylib.SetTextureWrap(texture, Rl.TextureWrap.Clamp);
            }
            else Rl.Raylib.UpdateTexture(texture, d);
        }
        ReleaseTexels();
    }

    private bool _layoutGone;

    /// <summary>Lets go of the faces' layout, for a map that is laid out anew rather than lit again (its texture stays).</summary>
    public void ForgetLayout()
    {
        _patches.Clear();
        _patches.TrimExcess();
        _layoutGone = true;
    }

    /// <summary>Lets go of the texels; the next bake makes them anew.</summary>
    internal void ReleaseTexels() => _texels = null;

    private void Fill(in Patch p, Vector3 light)
    {
        for (int ty = 0; ty < p.h; ty++)
            for (int tx = 0; tx < p.w; tx++)
            {
                int o = ((p.y + ty) * width + p.x + tx) * TexelBytes;
                _texels[o] = Byte(light.X); _texels[o + 1] = Byte(light.Y); _texels[o + 2] = Byte(light.Z);
            }
    }

    private static byte Byte(float light) => (byte)Math.Clamp((int)(light / Bright * 255f + 0.5f), 0, 255);
    private const int TexelBytes = 4;

    // How far off its face a shadow ray starts, so the face does not shade itself.
    private const float ShadowLift = 0.02f;
    // Small parts this near a lamp are its own fitting (a hanging lamp's cap, a shade, a candle stick): they cast no shadow of its light.
    internal const float FittingRadius = 0.6f;
    // The moon's rays are tested this far: beyond it nothing of the house stands.
    internal const float MoonReach = 40f;
    // Light this faint (a byte's tenth) is not worth a shadow ray.
    private const float Faint = Bright / 2550f;

    /// <summary>The lights' light at a point of a surface: the shader's falloff (smooth to nothing at the range), facing and spot cone; the moonlight by facing alone; each light stopped by the occluders between it and <paramref name="from"/>.</summary>
    internal static Vector3 Light(Vector3 at, Vector3 normal, List<BakedLights.State> lamps, Occluders occluders = null, Vector3 from = default)
    {
        Vector3 sum = Vector3.Zero;
        foreach (var l in lamps)
        {
            float reach = Reach(l, at, normal);
            if (reach * Brightest(l) <= Faint) continue;
            if (occluders != null && !Clear(l, occluders, from)) continue;
            sum += l.color * reach;
        }
        return sum;
    }

    private static float Brightest(in BakedLights.State l) => MathF.Max(l.color.X, MathF.Max(l.color.Y, l.color.Z));

    /// <summary>How much of the light's colour reaches the point, before shadows: the falloff, facing and spot cone; the moonlight by facing alone.</summary>
    private static float Reach(in BakedLights.State l, Vector3 at, Vector3 normal)
    {
        if (l.type == LightType.Directional) return MathF.Max(Vector3.Dot(normal, -l.forward), 0f);
        var d = l.position - at;
        float d2 = d.LengthSquared();
        float k = Math.Clamp(1f - d2 / MathF.Max(l.range * l.range, 1e-4f), 0f, 1f);
        if (k <= 0f) return 0f;
        float inv = 1f / MathF.Sqrt(MathF.Max(d2, 1e-8f));
        float att = k * k * MathF.Max(Vector3.Dot(normal, d), 0f) * inv;
        if (l.type == LightType.Spot)
        {
            float cos = MathF.Cos(Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * Mathx.Deg2Rad);
            att *= SmoothStep(cos, cos + (1f - cos) * 0.25f, Vector3.Dot(-d * inv, l.forward));
        }
        return att;
    }

    /// <summary>Whether nothing of the occluders stands between the light and <paramref name="from"/> (the lamp's own fitting aside; the moon from far off).</summary>
    internal static bool Clear(in BakedLights.State l, Occluders occluders, Vector3 from)
    {
        if (l.type == LightType.Directional) return !occluders.Blocked(from, from - l.forward * MoonReach);
        return !occluders.Blocked(from, l.position, l.position, FittingRadius);
    }

    private static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void Dispose()
    {
        if (texture.Id != 0) Rl.Raylib.UnloadTexture(texture);
        texture = default;
    }
}
