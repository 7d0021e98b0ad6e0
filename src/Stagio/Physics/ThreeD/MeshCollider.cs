/*
 * Feeds a mesh to the physics package and answers rays against its triangles directly. BuildShapes
 * bakes scale, turn and offset into the vertices and yields one hull or a set of triangle shapes,
 * noting the mesh version so that MeshChanged can tell when they are out of date. RaycastTriangles
 * works apart from those shapes: it tests world-space vertices that WorldVertices caches until the
 * transform or mesh changes.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>
/// A collider of a mesh's triangles; a ray that hits it reports the triangle and the texture coordinate there.
/// As <see cref="Convex"/> it is the hull of the vertices, which a moving body may carry.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? sharedMesh;
    private bool convex;
    private int builtMeshVersion = -1;
    private int worldVersion = -1;
    private int worldMeshVersion = -1;
    private Vector3[] world = [];

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set => Edit(ref sharedMesh, value);
    }

    public bool Convex
    {
        get => convex;
        set => Edit(ref convex, value);
    }

    /// <summary>Whether the mesh changed since the shapes were built.</summary>
    internal bool MeshChanged => sharedMesh != null && sharedMesh.Version != builtMeshVersion;

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, in JMatrix turn, in JVector offset)
    {
        // Noted before the early return, so an empty mesh counts as built and MeshChanged stays
        // false until its next assignment.
        builtMeshVersion = sharedMesh == null ? -1 : sharedMesh.Version;
        if (sharedMesh == null || sharedMesh.TriangleCount == 0)
        {
            return;
        }

        Vector3[] source = sharedMesh.Vertices;
        int[] indices = sharedMesh.Triangles;
        var points = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            // Points go straight into the body's frame, scaled before they are turned, so these
            // shapes skip Place.
            points[i] = JVector.Transform(JitterConvert.ToJ(Vector3.Scale(source[i], scale)), turn) + offset;
        }

        if (convex)
        {
            var triangles = new JTriangle[indices.Length / 3];
            for (int t = 0; t < triangles.Length; t++)
            {
                triangles[t] = new JTriangle(points[indices[3 * t]], points[indices[(3 * t) + 1]],
                    points[indices[(3 * t) + 2]]);
            }

            into.Add(new ConvexHullShape(triangles));
            return;
        }

        // Indices past the last whole triangle are cut off: 8 indices give 8 / 3 * 3 = 6, two
        // triangles.
        var mesh = new TriangleMesh(points, indices.AsSpan(0, indices.Length / 3 * 3), true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }

    /// <summary>
    /// The nearest crossing of a ray (unit direction) with the mesh's triangles, from either side, within
    /// <paramref name="maxDistance"/>; exact for any length, with the triangle and texture coordinate.
    /// </summary>
    internal bool RaycastTriangles(Vector3 origin, Vector3 dir, float maxDistance, ref RaycastHit hit)
    {
        if (sharedMesh == null)
        {
            return false;
        }

        Vector3[] corners = WorldVertices();
        int[] indices = sharedMesh.Triangles;
        float best = maxDistance;
        int bestTriangle = -1;
        float bestU = 0f, bestV = 0f;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            Vector3 a = corners[indices[t]];
            Vector3 e1 = corners[indices[t + 1]] - a;
            Vector3 e2 = corners[indices[t + 2]] - a;
            Vector3 p = Vector3.Cross(dir, e2);
            float det = Vector3.Dot(e1, p);
            // A determinant near zero means the ray runs parallel to the triangle or the triangle
            // has no area, so there is no usable inverse; Abs lets triangles facing either way be
            // hit.
            if (MathF.Abs(det) < 1e-12f)
            {
                continue;
            }

            float inv = 1f / det;
            Vector3 s = origin - a;
            float u = Vector3.Dot(s, p) * inv;
            if (u < 0f || u > 1f)
            {
                continue;
            }

            Vector3 q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(dir, q) * inv;
            // u and v are the shares of the second and third corners; with u = 0.7 and v = 0.5
            // each passes alone, but the sum 1.2 lies beyond the far edge.
            if (v < 0f || u + v > 1f)
            {
                continue;
            }

            float d = Vector3.Dot(e2, q) * inv;
            // best starts at maxDistance and shrinks with each hit, so the nearest is left; a hit
            // exactly at the limit counts, and of equal distances the later triangle wins.
            if (d >= 0f && d <= best)
            {
                best = d;
                bestTriangle = t / 3;
                bestU = u;
                bestV = v;
            }
        }

        if (bestTriangle < 0)
        {
            return false;
        }

        int i0 = indices[3 * bestTriangle], i1 = indices[(3 * bestTriangle) + 1], i2 = indices[(3 * bestTriangle) + 2];
        Vector3 n = Vector3.Cross(corners[i1] - corners[i0], corners[i2] - corners[i0]).Normalized;
        // The winding may point the normal along the ray; it is turned to face against it.
        if (Vector3.Dot(n, dir) > 0f)
        {
            n = -n;
        }

        // For u = 0.25 and v = 0.5 the first corner is left with 0.25, so the three add up to 1.
        var weights = new Vector3(1f - bestU - bestV, bestU, bestV);
        Vector2[] uv = sharedMesh.Uv;
        Vector2 coord = Vector2.Zero;
        if (uv.Length == corners.Length)
        {
            coord = (uv[i0] * weights.X) + (uv[i1] * weights.Y) + (uv[i2] * weights.Z);
        }

        hit = new RaycastHit
        {
            Collider = this,
            Point = origin + (dir * best),
            Normal = n,
            Distance = best,
            TextureCoord = coord,
            TriangleIndex = bestTriangle,
            BarycentricCoordinate = weights,
        };
        return true;
    }

    private Vector3[] WorldVertices()
    {
        Mesh mesh = sharedMesh!;
        int version = Transform.Version;
        // Writing into the vertex array in place raises no version; only an assignment to the mesh
        // does.
        if (version != worldVersion || mesh.Version != worldMeshVersion || world.Length != mesh.Vertices.Length)
        {
            Vector3[] source = mesh.Vertices;
            if (world.Length != source.Length)
            {
                world = new Vector3[source.Length];
            }

            Matrix4x4 m = Transform.LocalToWorldMatrix;
            for (int i = 0; i < source.Length; i++)
            {
                world[i] = m.MultiplyPoint3x4(source[i]);
            }

            worldVersion = version;
            worldMeshVersion = mesh.Version;
        }

        return world;
    }
}
