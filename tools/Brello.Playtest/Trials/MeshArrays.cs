/*
 * Measures how much memory meshes take, counting vertex, sway and index data in bytes. Report
 * gathers the distinct meshes under a root, inactive renderers included, and sums each with
 * whichever coarse and fine forms already exist. It then walks the meshes that Cached digs out of
 * the content assembly by reflection and adds the ones not met before. A single set of seen arrays
 * runs through the calls to Bytes, so the order of counting decides which total a shared array
 * falls into.
 */
namespace Brello.Playtest.Trials;

/// <summary>What the managed arrays of the meshes that a stage's renderers show take, by form, and what the caches of models
/// hold besides. Corners shared between forms are counted once; their indices are not told apart.</summary>
static class MeshArrays
{
    public static string Report(Node root)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in root.FindAll<MeshRenderer>(includeInactive: true))
            if (renderer.Mesh is { } mesh)
                meshes.Add(mesh);
        long usual = 0, coarse = 0, fine = 0;
        int coarseMade = 0, fineMade = 0;
        foreach (var mesh in meshes)
        {
            usual += Bytes(mesh, seen);
            // IsValueCreated is tested first because reading Value would build the form, and the
            // report would then measure meshes it had made itself. The usual form has been counted
            // by now, so a coarse form that shares its vertices adds only its own indices.
            if (mesh.Coarse is { IsValueCreated: true } made)
            {
                coarseMade++;
                coarse += Bytes(made.Value, seen);
            }
            if (mesh.Fine is { IsValueCreated: true } close)
            {
                fineMade++;
                fine += Bytes(close.Value, seen);
            }
        }
        // What the process's caches of models hold beyond what is shown.
        long cachedOnly = 0;
        int cachedCount = 0;
        // Add answers false for a mesh that is shown or that another cache has already given, so
        // each is counted once. The set grows here, which is why the shown count below is the
        // set's size less cachedCount.
        foreach (var mesh in Cached())
            if (meshes.Add(mesh))
            {
                cachedCount++;
                cachedOnly += Bytes(mesh, seen);
                foreach (var form in new[] { mesh.Coarse, mesh.Fine })
                    if (form is { IsValueCreated: true })
                        cachedOnly += Bytes(form.Value, seen);
            }
        return $"{meshes.Count - cachedCount} meshes {usual / 1e6:0.0} MB, {coarseMade} coarse forms made {coarse / 1e6:0.0} MB, "
            + $"{fineMade} fine forms made {fine / 1e6:0.0} MB; cached and not shown {cachedCount} meshes {cachedOnly / 1e6:0.0} MB";
    }

    static IEnumerable<Mesh> Cached()
    {
        var content = typeof(Brello.Content.Models.SetPiece).Assembly;
        // Reads a private static field by name. A missing type or field gives null, and the type
        // tests below then skip that cache without an error, so renaming Known or changing its
        // type must be followed here.
        object? Known(string type) => content.GetType(type)?.GetField("Known",
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)?.GetValue(null);
        if (Known("Brello.Content.Models.Meshes") is System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> meshes)
            foreach (var mesh in meshes.Values)
                yield return mesh;
        if (Known("Brello.Content.Models.SetPiece") is System.Collections.Concurrent.ConcurrentDictionary<string, Brello.Content.Models.SetPiece> pieces)
            foreach (var piece in pieces.Values)
                yield return piece.Mesh;
        if (Known("Brello.Content.Scenes.Bars.BarScenery") is System.Collections.Concurrent.ConcurrentDictionary<string, (Brello.Content.Models.SetPiece Still, Brello.Content.Models.SetPiece? Swaying)> scenery)
            foreach (var (still, swaying) in scenery.Values)
            {
                yield return still.Mesh;
                if (swaying != null)
                    yield return swaying.Mesh;
            }
    }

    static long Bytes(Mesh mesh, HashSet<object> seen)
    {
        long bytes = 0;
        if (seen.Add(mesh.Vertices))
            bytes += (long)mesh.Vertices.Length * System.Runtime.CompilerServices.Unsafe.SizeOf<Vertex>();
        if (mesh.Sways is { } sways && seen.Add(sways))
            bytes += (long)sways.Length * System.Runtime.CompilerServices.Unsafe.SizeOf<Sway>();
        // Indices bypass the seen set and are added on each call: 3000 narrow ones add 6000 bytes,
        // wide ones 12000.
        bytes += (long)mesh.Indices.Length * (mesh.Indices.IsNarrow ? 2 : 4);
        return bytes;
    }
}
