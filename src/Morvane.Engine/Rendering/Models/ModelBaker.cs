/*
 * Flattens a tree of parts, groups and included models into one mesh. Bake starts a fresh baker,
 * then AddParts, AddScattered and AddCopy call each other down the tree, multiplying copies on the
 * way, until AddShape sketches and colours a single shape. The matrix and the Look are handed down
 * as values, so siblings cannot disturb each other through them. They do share _mesh and _random,
 * which are used in tree order, so adding or moving a part can change the random bumps of those
 * after it.
 */
namespace Morvane.Engine;

/// <summary>Places, copies and colours the parts of a model and merges them into one mesh.</summary>
internal sealed class ModelBaker
{
    private readonly MeshBuilder _mesh = new();
    /// <summary>
    /// The fixed seed gives each bake the same sequence, so a rough part keeps its form when the
    /// model is baked again.
    /// </summary>
    private readonly RandomSource _random = new(0);

    public static Mesh Bake(Model model)
    {
        var baker = new ModelBaker();
        baker.AddParts(model.parts, Matrix4x4.Identity, new Look([model.recolor], null, 1f));
        return baker._mesh.ToMesh();
    }

    private void AddParts(List<ModelPart> parts, Matrix4x4 parent, Look look)
    {
        foreach (var part in parts)
        foreach (var mirror in Mirrors(part.mirror))
        {
            for (var i = 0; i < (part.repeat?.count ?? 1); i++)
            {
                var place = part.repeat?.Place(i) ?? Matrix4x4.Identity;
                // Matrices apply from left to right: the copy is placed in its row first and the
                // whole row is mirrored after that. A copy at x = 2 thus gets its image at x = -2.
                AddScattered(part, place * Matrix4x4.CreateScale(mirror) * parent, look.With(part.recolor));
            }
        }
    }

    private static Vector3[] Mirrors(PartMirror mirror) =>
        mirror switch
        {
            PartMirror.X => [Vector3.One, new(-1, 1, 1)],
            PartMirror.Z => [Vector3.One, new(1, 1, -1)],
            PartMirror.Xz => [Vector3.One, new(-1, 1, 1), new(1, 1, -1), new(-1, 1, -1)],
            _ => [Vector3.One],
        };

    private void AddScattered(ModelPart part, Matrix4x4 parent, Look look)
    {
        // Scale and rotation come before the move to part.at, so they act about the part's own
        // centre, while the turn of a repeat comes later and swings the part about the parent's
        // origin.
        var pose =
            Matrix4x4.CreateScale(part.scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(part.rotate));
        if (part.scatter is not { } scatter)
        {
            AddCopy(part, pose * Matrix4x4.CreateTranslation(part.at) * parent, look);
            return;
        }

        // The count joins the seed so that two scatters left at the default seed do not coincide.
        var random = new RandomSource(scatter.seed * 7919 + scatter.count);
        for (var i = 0; i < scatter.count; i++)
        {
            // Offset, shade and pose draw from one sequence, so changing their order rearranges
            // existing models. Mirrored and repeated copies each restart it and get the same
            // arrangement.
            var place = Matrix4x4.CreateTranslation(part.at + scatter.NextOffset(random));
            var shade = look.Shade * (1f + random.Range(-scatter.shade, scatter.shade));
            AddCopy(part, pose * scatter.NextPose(random) * place * parent, look with { Shade = shade });
        }
    }

    private void AddCopy(ModelPart part, Matrix4x4 world, Look look)
    {
        if (part.model is { } model)
        {
            // The paint is swapped with the colours of the enclosing parts only; the included
            // model's own recolor joins the look afterwards.
            var paint = part.paint ? look.Paint : look.Swap(part.color ?? model.paint);
            AddParts(model.parts, world, look.With(model.recolor) with { Paint = paint });
        }
        else if (part.parts.Count > 0)
            AddParts(part.parts, world, look);
        else
            AddShape(part, world, look);
    }

    private void AddShape(ModelPart part, Matrix4x4 world, Look look)
    {
        var sketch = part.IsFlat ? FlatShapes.Draw(part, _random) : SolidShapes.Draw(part);
        if (part.rough > 0f)
            Roughen(sketch, part.rough * new Vector3(1f, part.IsFlat ? 0f : 1f, 1f));
        // Roughening leaves the old normals behind, so a rough solid needs the new ones that
        // Faceted works out.
        if (!part.IsFlat && (part.faceted || part.rough > 0f))
            sketch = sketch.Faceted();

        var paint = part.paint && look.Paint is { } fixedPaint ? fixedPaint.ToVector4() : Vector4.One;
        var color = look.Swap(part.color ?? Color.White).ToVector4() * paint;
        var fade = part.fade is { } second ? look.Swap(second).ToVector4() * paint : color;
        var takesPaint = part.paint && look.Paint is null;
        var finish = new Rgba(new Vector4(part.glow, part.gloss, takesPaint ? 1 : 0, part.additive ? 1 : 0));
        // Alpha is tested after swaps and paint, so a see-through paint also makes the part
        // translucent, and that outranks casting a shadow.
        var section =
            part.additive || color.W < 1f || fade.W < 1f ? MeshSection.Translucent
            : part.shadow && !part.IsFlat ? MeshSection.Casting
            : MeshSection.Shadowless;

        MeshVertex ToVertex(Sketch.Corner corner)
        {
            var shade = new Vector4(new Vector3(corner.Shade * look.Shade), 1f);
            var shaded = new Rgba(Vector4.Lerp(color, fade, corner.Fade) * shade);
            return new MeshVertex(corner.Position, corner.Normal, shaded, finish);
        }
        _mesh.Add([.. sketch.Corners.Select(ToVertex)], [.. sketch.Indices], section, world);
    }

    /// <summary>Corners at one place move together, so that the shape stays closed.</summary>
    private void Roughen(Sketch sketch, Vector3 amount)
    {
        var moved = new Dictionary<Vector3, Vector3>();
        float Next() => _random.Range(-1f, 1f);
        sketch.Map(corner =>
        {
            // The three numbers are drawn even if the place is already known. Skipping them would
            // shift the sequence for all later shapes.
            moved.TryAdd(corner.Position, corner.Position + new Vector3(Next(), Next(), Next()) * amount);
            return corner with { Position = moved[corner.Position] };
        });
    }

    /// <summary>What enclosing parts do to the colours within them.</summary>
    /// <param name="Swaps">Colour exchanges, the innermost first.</param>
    /// <param name="Paint">The paint of an included model; none where it is chosen when drawing.</param>
    private readonly record struct Look(List<ColorSwap>[] Swaps, Color? Paint, float Shade)
    {
        public Look With(List<ColorSwap> swaps) =>
            swaps.Count == 0 ? this : this with { Swaps = [swaps, .. Swaps] };

        /// <summary>
        /// Each list makes at most one exchange, so red to blue and blue to red can stand in one
        /// list. The result then goes on to the next list outwards.
        /// </summary>
        public Color Swap(Color color) =>
            Swaps.Aggregate(
                color,
                (current, swaps) => swaps.Find(swap => swap.from == current)?.to ?? current
            );
    }
}
