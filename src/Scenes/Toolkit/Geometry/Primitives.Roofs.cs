using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Roof and awning shapes.</summary>
public static partial class Primitives
{
    /// <summary>A gable: a triangular prism with its ridge along X at the top, base of size.X by size.Z.</summary>
    public static void Prism(MeshBuilder b, Vector3 size, Vector3 center = default)
    {
        var h = size * 0.5f;
        var inside = center + new Vector3(0, -h.Y * 0.4f, 0);
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        var ridgeL = P(-1, 1, 0);
        var ridgeR = P(1, 1, 0);
        OutwardQuad(b, P(-1, -1, -1), ridgeL, ridgeR, P(1, -1, -1), inside);
        OutwardQuad(b, P(-1, -1, 1), ridgeL, ridgeR, P(1, -1, 1), inside);
        OutwardQuad(b, P(-1, -1, -1), P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), inside);
        OutwardTriangle(b, P(-1, -1, -1), ridgeL, P(-1, -1, 1), inside);
        OutwardTriangle(b, P(1, -1, -1), ridgeR, P(1, -1, 1), inside);
    }

    /// <summary>A box whose top is narrower than its bottom by <paramref name="taper"/> on each side (x and z): car cabins, lamp heads.</summary>
    public static void TaperedBox(MeshBuilder b, Vector3 size, Vector2 taper, Vector3 center = default, float shiftZ = 0f)
    {
        var h = size * 0.5f;
        var inside = center;
        var bl = new[]
        {
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, h.Z), center + new Vector3(-h.X, -h.Y, h.Z),
        };
        float tx = h.X - taper.X;
        float tz0 = -h.Z + taper.Y + shiftZ;
        float tz1 = h.Z - taper.Y + shiftZ;
        var tl = new[]
        {
            center + new Vector3(-tx, h.Y, tz0), center + new Vector3(tx, h.Y, tz0),
            center + new Vector3(tx, h.Y, tz1), center + new Vector3(-tx, h.Y, tz1),
        };
        OutwardQuad(b, bl[0], bl[1], bl[2], bl[3], inside);
        OutwardQuad(b, tl[0], tl[1], tl[2], tl[3], inside);
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            OutwardQuad(b, bl[i], bl[j], tl[j], tl[i], inside);
        }
    }
}
