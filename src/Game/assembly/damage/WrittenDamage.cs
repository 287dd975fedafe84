/*
 * Keeps its own copy of the path, vertices and strengths last given to Remember, and Matches
 * compares a later record with them by exact value, in list order.
 */
using System.Numerics;

namespace Wrenchtown.Game.Assembly;

/// <summary>What a car last wrote to its damage file, to tell whether a save would write the same again.</summary>
internal sealed class WrittenDamage
{
    private string? _path;
    private Vector3[][] _vertices = [];
    private float[] _strengths = [];

    public bool Matches(string path, AllDeformation record)
    {
        // Equal counts here keep the indexing in both loops within range.
        if (_path != path || _vertices.Length != record.deformedMeshes.Count || _strengths.Length != record.detachedParts.Count)
        {
            return false;
        }
        for (int i = 0; i < _vertices.Length; i++)
        {
            if (!_vertices[i].AsSpan().SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(record.deformedMeshes[i].vertices)))
            {
                return false;
            }
        }
        for (int i = 0; i < _strengths.Length; i++)
        {
            // A NaN strength differs even from itself, so a record holding one never matches.
            if (_strengths[i] != record.detachedParts[i].strength)
            {
                return false;
            }
        }
        return true;
    }

    public void Remember(string path, AllDeformation record)
    {
        _path = path;
        // ToArray copies the vertices, so later edits to the record's lists leave the remembered
        // state unchanged.
        _vertices = record.deformedMeshes.ConvertAll(m => m.vertices.ToArray()).ToArray();
        _strengths = record.detachedParts.ConvertAll(p => p.strength).ToArray();
    }

    /// <summary>
    /// Clearing the path is enough: no non-null path equals null, so Matches returns false before
    /// it reads the old arrays.
    /// </summary>
    public void Forget() => _path = null;
}
