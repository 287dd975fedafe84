/*
 * Puts hand-written damage files in front of a starting car and checks whether they are applied or
 * rejected. Vertex, Mesh and File build the JSON text from the inside out, and Content picks a
 * broken variant by name. The file has to be on disk before the host starts, because the car loads
 * it during start-up. A rejected file must leave the car unchanged and log an error; one that fits
 * is applied, with strengths held between 35 and 100. Inside this class File means the helper, so
 * disk access is written System.IO.File.
 */
using System.Text;
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Damage;

/// <summary>Damage files the game did not write, or that no longer fit the car: none of them may change the car or be lost.</summary>
public class HostileDamageFileTests
{
    // The fixture car: a body panel of 13 × 13 and a hood of 7 × 7 vertices, two detachable parts.
    private static readonly int[] VertexCounts = [169, 49];
    private const int Parts = 2;

    /// <summary>
    /// x is pasted in without quotes, so a caller can pass any number text, even one that no float
    /// can hold.
    /// </summary>
    private static string Vertex(string x = "0.5") => $"{{\"x\":{x},\"y\":0,\"z\":0}}";

    /// <summary>
    /// odd is the JSON text of a whole vertex and replaces just the first one, so the count stays
    /// right and only the content is bad. Mesh(3, "null") lists null and two ordinary vertices.
    /// </summary>
    private static string Mesh(int vertices, string? odd = null) =>
        "{\"meshFilter\":{\"name\":\"m\"},\"vertices\":[" + string.Join(",", Enumerable.Range(0, vertices).Select(i => i == 0 && odd != null ? odd : Vertex())) + "]}";

    /// <summary>
    /// The odd vertex goes into the first mesh only, and the parts share one strength. Called with
    /// VertexCounts and Parts alone, it gives a file that fits the fixture car.
    /// </summary>
    private static string File(int[] meshes, int parts, string? oddVertex = null, string strength = "50") =>
        "{\"deformedMeshes\":[" + string.Join(",", meshes.Select((n, i) => Mesh(n, i == 0 ? oddVertex : null))) + "],"
        + "\"detachedParts\":[" + string.Join(",", Enumerable.Range(0, parts).Select(_ => "{\"part\":{\"name\":\"p\"},\"strength\":" + strength + "}")) + "],\"damage\":0}";

    /// <summary>
    /// "truncated" cuts inside the first mesh, whose 169 vertices take 22 characters each. 1e39 is
    /// valid JSON but above the float maximum of about 3.4e38. "strength as text" replaces the
    /// empty list that File writes for zero parts; if File's layout changed, the replacement would
    /// silently do nothing. An unknown kind throws, so a misspelt row fails.
    /// </summary>
    private static string Content(string kind) => kind switch
    {
        "garbage" => "this is not a damage file",
        "empty" => "",
        "truncated" => File(VertexCounts, Parts)[..1500],
        "json null" => "null",
        "array at the top" => "[1,2,3]",
        "more meshes" => File([169, 49, 49], Parts),
        "fewer meshes" => File([169], Parts),
        "no meshes" => File([], Parts),
        "wrong vertex count" => File([168, 49], Parts),
        "vertex as text" => File(VertexCounts, Parts, "{\"x\":\"NaN\",\"y\":0,\"z\":0}"),
        "vertex too big for a float" => File(VertexCounts, Parts, Vertex("1e39")),
        "vertex thrown far away" => File(VertexCounts, Parts, Vertex("100000")),
        "null vertex" => File(VertexCounts, Parts, "null"),
        "vertices not a list" => "{\"deformedMeshes\":[{\"vertices\":5},{\"vertices\":5}],\"detachedParts\":[],\"damage\":0}",
        "null mesh entry" => "{\"deformedMeshes\":[null," + Mesh(49) + "],\"detachedParts\":[],\"damage\":0}",
        "more parts" => File(VertexCounts, Parts + 1),
        "deeply nested" => "{\"deformedMeshes\":" + new string('[', 5000) + new string(']', 5000) + "}",
        "strength as text" => File(VertexCounts, 0).Replace("\"detachedParts\":[]", "\"detachedParts\":[{\"strength\":\"lots\"},{\"strength\":1}]", StringComparison.Ordinal),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("json null")]
    [InlineData("array at the top")]
    [InlineData("more meshes")]
    [InlineData("fewer meshes")]
    [InlineData("no meshes")]
    [InlineData("wrong vertex count")]
    [InlineData("vertex as text")]
    [InlineData("vertex too big for a float")]
    [InlineData("vertex thrown far away")]
    [InlineData("null vertex")]
    [InlineData("vertices not a list")]
    [InlineData("null mesh entry")]
    [InlineData("more parts")]
    [InlineData("deeply nested")]
    [InlineData("strength as text")]
    public void A_file_that_does_not_fit_leaves_the_car_as_it_is_and_the_file_where_it_was(string kind)
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        string path = DamageFixture.DamageFile(dataDir);
        // The host has not run in this fresh directory, so the test must make the folder itself.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = Encoding.UTF8.GetBytes(Content(kind));
        System.IO.File.WriteAllBytes(path, bytes);

        // Start rather than StartReady, so that the shape is read before the load is tried; the
        // steps after it let the load run.
        using var host = DamageFixture.Start(out var car, dataDir);
        var original = car.Vertices();
        host.StepSeconds(0.5f);

        Assert.Equal(original, car.Vertices());
        Assert.Equal(100f, car.Hood.strength);
        Assert.False(car.Hood.IsLoose);
        Assert.True(car.Damage.Repaired);
        Assert.Equal(bytes, System.IO.File.ReadAllBytes(path));
        Assert.Contains(host.Log, l => l.StartsWith("ERROR: Damage file", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.DoesNotContain("Damage Loaded", host.Log);
    }

    /// <summary>
    /// 50 is taken as it is. 10, 0 and -40 are raised to 35, where a part is loose but still
    /// attached, and 500 is lowered to 100.
    /// </summary>
    [Theory]
    [InlineData("50", 50f, false)]
    [InlineData("10", 35f, true)]
    [InlineData("0", 35f, true)]
    [InlineData("-40", 35f, true)]
    [InlineData("500", 100f, false)]
    public void A_file_that_fits_is_applied_and_no_part_comes_off_at_load(string saved, float strength, bool loose)
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        string path = DamageFixture.DamageFile(dataDir);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, File(VertexCounts, Parts, strength: saved));

        using var host = DamageFixture.StartReady(out var car, dataDir);

        // The file puts each vertex at (0.5, 0, 0), so both meshes shrink to one point, and a mesh
        // that was not loaded would differ.
        Assert.All(car.Vertices().SelectMany(v => v), v => Assert.Equal(new System.Numerics.Vector3(0.5f, 0f, 0f), v));
        Assert.False(car.Damage.Repaired);
        foreach (var part in new[] { car.Hood, car.Door })
        {
            Assert.Equal(strength, part.strength);
            Assert.Equal(loose, part.IsLoose);
            Assert.False(part.broken);
            Assert.NotNull(part.joint);
        }
        Assert.Contains("Damage Loaded", host.Log);
    }

    [Fact]
    public void A_rejected_file_is_copied_aside_so_the_next_save_does_not_lose_it()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        string path = DamageFixture.DamageFile(dataDir);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = Encoding.UTF8.GetBytes(Content("more meshes"));
        System.IO.File.WriteAllBytes(path, bytes);

        using var host = DamageFixture.StartReady(out var car, dataDir);
        car.Crash();
        var dented = car.Vertices();
        // This save replaces the rejected file at its path. The old bytes must survive in the copy
        // with ".rejected" added, and the restart must load the new file.
        car.Memory.Save();

        Assert.Equal(bytes, System.IO.File.ReadAllBytes(path + ".rejected"));
        host.Restart();
        host.StepSeconds(0.5f);
        Assert.Equal(dented, car.Vertices());
    }

    [Fact]
    public void A_file_far_too_big_to_be_a_damage_file_is_not_read()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        string path = DamageFixture.DamageFile(dataDir);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The block closes the stream before the host starts and looks at the file.
        using (var stream = System.IO.File.Create(path))
        {
            // Sets a length of 34,603,008 bytes without writing content. Only the size matters: it
            // has to exceed the limit that the "larger than" log line reports.
            stream.SetLength(33L * 1024 * 1024);
        }

        using var host = DamageFixture.Start(out var car, dataDir);
        var original = car.Vertices();
        host.StepSeconds(0.5f);

        Assert.Equal(original, car.Vertices());
        Assert.Equal(33L * 1024 * 1024, new FileInfo(path).Length);
        Assert.Contains(host.Log, l => l.Contains("larger than", StringComparison.Ordinal));
    }
}
