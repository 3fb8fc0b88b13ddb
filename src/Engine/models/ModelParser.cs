/*
 * Turns a model's text into a Model in one pass. Parse drops comments and blank lines and hands
 * the rest, in order, to a Reader, which picks a method by the line's first word and gathers
 * colours, parts and clips. Order in the text matters: a named colour comes before the part that
 * wears it, a parent before its children, a part before a move that names it. Between lines the
 * reader remembers the open branch of parts, the open clip and the line number for errors. Finish
 * comes last, because automatic detail and rest keys can only be worked out once the parts and
 * clips are all known.
 */
using System.Globalization;
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Reads the text form of models (see <c>docs/content.md</c>): colours, an indented tree of parts, and clips of keyed part moves.</summary>
/// <remarks>Any line that breaks a rule stops reading with an <see cref="AssetException"/> naming the file, the line and the reason.</remarks>
public static class ModelParser
{
    static readonly Dictionary<string, ModelShape> Shapes = new(StringComparer.Ordinal)
    {
        ["ellipsoid"] = ModelShape.Ellipsoid,
        ["capsule"] = ModelShape.Capsule,
        ["box"] = ModelShape.Box,
        ["cone"] = ModelShape.Cone,
        ["lathe"] = ModelShape.Lathe,
        ["torus"] = ModelShape.Torus,
    };

    public static Model Parse(string file, string text)
    {
        var reader = new Reader(file);
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            // Trimming the end also drops the carriage return that splitting at the line feed
            // leaves behind in files with Windows line ends.
            var line = WithoutComment(raw).TrimEnd();
            // Blank lines are skipped but still counted, so error messages keep the file's own
            // numbering. Read relies on this check too, as it takes the first word without testing
            // that there is one.
            if (line.Trim().Length > 0)
                reader.Read(number, line);
        }
        // After the loop the number is that of the last line, which is where a file without parts
        // is reported.
        return reader.Finish(number);
    }

    /// <summary>A comment is a "#" followed by a space or the line's end; the "#" of a colour such as #f4a65a is none.</summary>
    static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            // This runs before the line is trimmed, so a "#" just before a carriage return counts
            // as a comment too, since that character is white space.
            if (line[i] == '#' && (i + 1 == line.Length || char.IsWhiteSpace(line[i + 1])))
                return line[..i];
        }
        return line;
    }

    /// <summary>
    /// Holds the state of one parse. Its lists and colours go into the finished model, so a reader
    /// serves a single file.
    /// </summary>
    sealed class Reader(string file)
    {
        readonly List<ModelPart> parts = [];
        readonly Dictionary<string, Color?> colours = new(StringComparer.Ordinal);
        /// <summary>
        /// The names from a top part down to the part read last; the index is the depth, so the
        /// entry at depth - 1 is the parent of a part at that depth.
        /// </summary>
        readonly List<string> stack = [];
        readonly List<Clip> clips = [];
        /// <summary>
        /// The clip that indented moves go to; null before the first clip and again after a colour
        /// or part line.
        /// </summary>
        Clip? clip;
        int line;

        public void Read(int number, string text)
        {
            // Set before the first check, because Fail reads the line number from this field.
            line = number;
            if (text.Contains('\t'))
                Fail("indent with spaces, not tabs");
            var indent = text.Length - text.TrimStart().Length;
            var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                // Colour and clip count as keywords only without an indent. Indented, the same
                // words fall through to the default case and are read as the name of the part to
                // move.
                case "colour" when indent == 0:
                    ReadColour(words);
                    clip = null;
                    break;
                case "part":
                    if (indent % 2 != 0)
                        Fail("a part is indented by two spaces a level");
                    // Without this check an indented part after a clip would be hung under
                    // whichever parts are still on the stack from before the clip.
                    if (clip is not null && indent > 0)
                        Fail("a clip holds moves, not parts");
                    clip = null;
                    ReadPart(indent / 2, words);
                    break;
                case "clip" when indent == 0:
                    ReadClip(words);
                    break;
                default:
                    if (clip is null || indent == 0)
                        Fail($"\"{words[0]}\" is not colour, part or clip (a move belongs indented under a clip)");
                    ReadMove(words);
                    break;
            }
        }

        public Model Finish(int lastLine)
        {
            line = lastLine;
            if (parts.Count == 0)
                Fail("the model has no parts");
            // Sizes are above zero, by default or by PositiveVector, so the division in AutoDetail
            // has a positive divisor.
            var largest = parts.Max(p => MathF.Max(p.Size.X, MathF.Max(p.Size.Y, p.Size.Z)));
            // A written detail is at least 4, so zero means that the part gave none.
            var detailed = parts.Select(p => p.Detail > 0 ? p : p with { Detail = AutoDetail(p, largest) }).ToList();
            HoldRestPoses();
            return new Model(Path.GetFileNameWithoutExtension(file), detailed, colours, clips);
        }

        /// <summary>Gives every clip a still key at rest for whatever another clip moves and it does not, so each clip is a whole pose.</summary>
        /// <remarks>Without this a walk begun halfway through a blink would keep the eyes half shut, as nothing would open them.</remarks>
        void HoldRestPoses()
        {
            // Made into a list up front, because the loop below adds tracks to the same clips that
            // the query reads.
            var moved = clips.SelectMany(c => c.Tracks).Select(t => (t.Path, t.Property)).Distinct().ToList();
            foreach (var clip in clips)
            {
                foreach (var (path, property) in moved)
                {
                    if (clip.Tracks.Any(t => t.Path == path && t.Property == property))
                        continue;
                    // Tracks are added only for parts found in the list, and names hold no "/", so
                    // the last piece of the path always finds its part.
                    var part = parts.Find(p => p.Name == path.Split('/')[^1])!;
                    // The rest value has the form that ReadMove stores: turns and positions are
                    // absolute, with the part's own added in, while a scale is a bare factor whose
                    // rest is one.
                    var rest = property switch
                    {
                        ClipProperty.Rotation => part.Rotation,
                        ClipProperty.Position => part.Position,
                        _ => Vector3.One,
                    };
                    clip.Track(path, property, new Keyframe(0f, new Vector4(rest, 0f)));
                }
            }
        }

        /// <summary>Big parts get more sides than small ones, so a model stays smooth without spending triangles on its buttons.</summary>
        static int AutoDetail(ModelPart part, float largest)
        {
            // The longest side as a share of the model's longest, above 0 and at most 1. The
            // largest part gets 6 + 18 = 24 sides; one half as long gets 15, made even as 16; a
            // tiny one gets 6.
            var share = MathF.Max(part.Size.X, MathF.Max(part.Size.Y, part.Size.Z)) / largest;
            var around = (int)MathF.Round(6f + 18f * share);
            return around + around % 2;
        }

        void ReadColour(string[] words)
        {
            if (words.Length != 3)
                Fail("write colour NAME #rrggbb (or none)");
            if (colours.ContainsKey(words[1]))
                Fail($"the colour \"{words[1]}\" is given twice");
            colours[words[1]] = words[2] == "none" ? null : ParseColour(words[2]);
        }

        void ReadPart(int depth, string[] words)
        {
            if (words.Length < 3)
                Fail("write part NAME SHAPE key=value...");
            var name = words[1];
            // Names must be unique because moves, parents and the model's own lookup find parts by
            // name, and free of "/" because that joins the names in a clip path.
            if (name.Contains('/') || parts.Any(p => p.Name == name))
                Fail($"the part name \"{name}\" is {(name.Contains('/') ? "not a single name" : "used twice")}");
            if (!Shapes.TryGetValue(words[2], out var shape))
                Fail($"\"{words[2]}\" is not a shape ({string.Join(", ", Shapes.Keys)})");
            // Depth may equal the stack's count, which makes a child of the part before. The stack
            // starts empty, so the first part must stand at depth 0.
            if (depth > stack.Count)
                Fail("a part is indented deeper than one level below the part before");
            // Closes the branches at this depth and below. With body, head, ear on the stack, a
            // part at depth 1 leaves only body, which becomes its parent.
            stack.RemoveRange(depth, stack.Count - depth);
            var parent = depth == 0 ? null : stack[depth - 1];
            stack.Add(name);

            var part = new ModelPart(name, parent, shape, Vector3.One, Vector3.Zero, Vector3.Zero, Vector3.Zero, "#ffffff", 0f,
                shape == ModelShape.Box ? 0.25f : 0.06f, 0f, [], 0, line);
            foreach (var word in words.Skip(3))
            {
                var (key, value) = Split(word);
                part = key switch
                {
                    "size" => part with { Size = PositiveVector(value, key) },
                    "at" => part with { Position = Vector(value, key) },
                    "turn" => part with { Rotation = Vector(value, key) },
                    "centre" => part with { Centre = Vector(value, key) },
                    "colour" => part with { Colour = ColourName(value) },
                    "gloss" => part with { Gloss = Math.Clamp(Number(value, key), 0f, 1f) },
                    "round" => part with { Round = MathF.Max(0f, Number(value, key)) },
                    "top" => part with { Top = Math.Clamp(Number(value, key), 0f, 1f) },
                    "detail" => part with { Detail = Detail(value) },
                    "profile" => part with { Profile = Profile(value) },
                    _ => Fail<ModelPart>($"\"{key}\" is not a part setting (size, at, turn, centre, colour, gloss, round, top, detail, profile)"),
                };
            }
            // Checked after the loop, since settings may come in any order and the profile is only
            // known once they are all read.
            if (shape == ModelShape.Lathe && part.Profile.Count < 2)
                Fail("a lathe needs profile=RADIUS,HEIGHT;RADIUS,HEIGHT;...");
            if (shape != ModelShape.Lathe && part.Profile.Count > 0)
                Fail("only a lathe takes a profile");
            // The default size is 1 on each axis, which fails here too, so a torus has to state
            // its size.
            if (shape == ModelShape.Torus && part.Size.Y >= part.Size.X)
                Fail("a torus's thickness (size y) must be less than its diameter (size x)");
            parts.Add(part);
        }

        void ReadClip(string[] words)
        {
            if (words.Length is not (3 or 4) || (words.Length == 4 && words[3] != "loop"))
                Fail("write clip NAME SECONDS [loop]");
            if (clips.Any(c => c.Name == words[1]))
                Fail($"the clip \"{words[1]}\" is given twice");
            var length = Number(words[2], "the clip's length");
            if (length <= 0f)
                Fail("a clip lasts longer than 0 seconds");
            clip = new Clip(words[1], length, loop: words.Length == 4);
            clips.Add(clip);
        }

        /// <summary>A move: PART turn|move|scale TIME=VALUE... [linear]; turns and moves are changes from the rest pose, scales multiply it.</summary>
        void ReadMove(string[] words)
        {
            if (words.Length < 3)
                Fail("write PART turn|move|scale TIME=x,y,z ... [linear]");
            var part = parts.Find(p => p.Name == words[0]) ?? Fail<ModelPart>($"no part is named \"{words[0]}\" (parts come before the clips)");
            var linear = words[^1] == "linear";
            // Leaves out the part name, the kind of move and a closing "linear". "tail turn
            // linear" therefore has no keys and fails below.
            var keys = words.Skip(2).Take(words.Length - 2 - (linear ? 1 : 0)).ToList();
            if (keys.Count == 0)
                Fail("a move needs keys TIME=VALUE");
            // The rest is what a key's value is added to. For a part at 0,1,0 a move of 0,0.2,0 is
            // stored as 0,1.2,0. A scale adds to zero, so its factor is stored as written.
            var (property, rest) = words[1] switch
            {
                "turn" => (ClipProperty.Rotation, part.Rotation),
                "move" => (ClipProperty.Position, part.Position),
                "scale" => (ClipProperty.Scale, Vector3.Zero),
                _ => Fail<(ClipProperty, Vector3)>($"\"{words[1]}\" is not turn, move or scale"),
            };
            var ease = linear ? Ease.Linear : Ease.InOut;
            var frames = new List<Keyframe>();
            foreach (var key in keys)
            {
                var (at, value) = Split(key);
                var time = Number(at, "a key's time");
                // The small allowance accepts a key at the clip's very end despite float rounding.
                if (time < 0f || time > clip!.Length + 1e-4f)
                    Fail($"the key at {at} s lies outside the clip's {clip!.Length} s");
                // A scale may be one number for all axes: 1.1 becomes 1.1,1.1,1.1. A value with a
                // comma must give all three.
                var change = property == ClipProperty.Scale && !value.Contains(',') ? new Vector3(Number(value, "scale")) : Vector(value, words[1]);
                frames.Add(new Keyframe(time, new Vector4(rest + change, 0f), ease));
            }
            // The model does not exist yet, so parents are looked up in the parts read so far;
            // they are there because a parent is read before its children.
            clip!.Track(Model.PathOf(part, name => parts.Find(p => p.Name == name)!), property, [.. frames]);
        }

        string ColourName(string value)
        {
            if (value.StartsWith('#'))
            {
                // Called only for its check, so that a bad colour is reported at this line and not
                // when a copy of the model is built.
                ParseColour(value);
                return value;
            }
            if (!colours.ContainsKey(value))
                Fail($"no colour is named \"{value}\" (declare it with a colour line first)");
            return value;
        }

        Color ParseColour(string value)
        {
            try
            {
                return Color.FromHex(value);
            }
            catch (FormatException)
            {
                return Fail<Color>($"\"{value}\" is not a colour #rrggbb");
            }
        }

        (string Key, string Value) Split(string word)
        {
            var equals = word.IndexOf('=');
            if (equals <= 0 || equals == word.Length - 1)
                Fail($"\"{word}\" is not key=value");
            return (word[..equals], word[(equals + 1)..]);
        }

        float Number(string text, string what)
        {
            // The invariant culture keeps the point as decimal mark on every machine, which leaves
            // the comma free to separate values. The finite test turns away NaN and infinity,
            // which parse as floats.
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                Fail($"{what} \"{text}\" is not a number");
            return value;
        }

        Vector3 Vector(string text, string what)
        {
            var parts = text.Split(',');
            if (parts.Length != 3)
                Fail($"{what} takes x,y,z");
            return new Vector3(Number(parts[0], what), Number(parts[1], what), Number(parts[2], what));
        }

        Vector3 PositiveVector(string text, string what)
        {
            var value = Vector(text, what);
            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f)
                Fail($"every {what} is above 0");
            return value;
        }

        int Detail(string text)
        {
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value is < 4 or > 64)
                Fail("detail is a whole number of sides from 4 to 64");
            // Odd counts go up to the next even one, as in AutoDetail: 5 becomes 6. The highest
            // odd value, 63, becomes 64 and stays in range.
            return value + value % 2;
        }

        List<Vector2> Profile(string text)
        {
            var points = new List<Vector2>();
            foreach (var point in text.Split(';'))
            {
                var xy = point.Split(',');
                if (xy.Length != 2)
                    Fail("a profile point is RADIUS,HEIGHT");
                var radius = Number(xy[0], "a profile radius");
                if (radius < 0f)
                    Fail("a profile radius is not negative");
                points.Add(new Vector2(radius, Number(xy[1], "a profile height")));
            }
            return points;
        }

        void Fail(string reason) => throw new AssetException(file, line, reason);

        /// <summary>
        /// Has a return type only so that it can stand where a value is needed, as in a switch arm
        /// or after "??"; it never returns.
        /// </summary>
        T Fail<T>(string reason) => throw new AssetException(file, line, reason);
    }
}
