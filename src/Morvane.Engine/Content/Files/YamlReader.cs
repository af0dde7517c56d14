/*
 * Builds a tree of SyntaxNode from parser events by recursive descent. Read starts a reader,
 * ReadDocument checks that the stream holds one document, and ReadNode passes lists and maps to
 * ReadList and ReadMap, which call it back for each child. The parser, the anchors and the current
 * line all advance together, so a reader serves for one pass only.
 */
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Morvane.Engine;

/// <summary>Turns the text of one file into nodes that know their line.</summary>
internal sealed partial class YamlReader
{
    private const int MaxDepth = 100;

    private readonly SourceFile _file;
    private readonly Parser _parser;
    private readonly Dictionary<AnchorName, SyntaxNode> _anchors = [];
    /// <summary>
    /// Line of the node begun last, which Error reports; it starts at 1 so that a failure before
    /// the first node still has a line.
    /// </summary>
    private int _line = 1;

    private YamlReader(SourceFile file, string text)
    {
        _file = file;
        _parser = new Parser(new StringReader(text));
    }

    /// <exception cref="ContentException">The text is not one well-formed YAML document.</exception>
    public static SyntaxNode Read(SourceFile file, string text)
    {
        // The text is tried unchanged first, so a file that parses is never altered. The second
        // try needs a new reader because the first has used up its parser, and the added spaces
        // leave line numbers as they were.
        try
        {
            return new YamlReader(file, text).ReadDocument();
        }
        catch (ContentException) when (TagBeforePunctuation().IsMatch(text))
        {
            // The parser wants a space after every tag, although YAML allows [!One, !Two].
            return new YamlReader(file, TagBeforePunctuation().Replace(text, "$0 ")).ReadDocument();
        }
    }

    /// <summary>
    /// In [!One, !Two] both tags match, one before the comma and one before the bracket; a tag
    /// already followed by a space does not.
    /// </summary>
    [GeneratedRegex(@"(?<=[:,\[] *)![A-Za-z]\w*(?=[,\]}])")]
    private static partial Regex TagBeforePunctuation();

    private SyntaxNode ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            if (!_parser.TryConsume<DocumentStart>(out _))
                throw Error("the file is empty");

            var root = ReadNode(0);
            _parser.Consume<DocumentEnd>();
            return _parser.Accept<StreamEnd>(out _) ? root : throw Error("expected one document to a file");
        }
        catch (YamlException exception)
        {
            // Keeps the later of the two lines, so the error never points above the node being
            // read.
            _line = Math.Max((int)exception.Start.Line, _line);
            throw Error($"not valid YAML: {exception.Message}");
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            // The scanner gives up this way on some unclosed brackets and malformed tags.
            throw Error("not valid YAML from here on: look for an unclosed bracket or quote");
        }
    }

    private SyntaxNode ReadNode(int depth)
    {
        var next = _parser.Consume<ParsingEvent>();
        var line = _line = (int)next.Start.Line;
        // The root has depth 0, so nodes up to depth 100 are accepted; the limit bounds the
        // recursion.
        if (depth > MaxDepth)
            throw Error("nested too deeply");
        // An alias yields the very node of its anchor, with that node's line and scope for errors.
        if (next is AnchorAlias alias)
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw Error($"no anchor &{alias.Value} above this line");
        if (next is not NodeEvent start)
            throw Error("not valid YAML: expected a value");

        string? tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        var node = start switch
        {
            YamlScalar scalar => new SyntaxNode(NodeKind.Scalar, _file, line, tag)
            {
                Text = scalar.Value,
                IsQuoted = scalar.Style != ScalarStyle.Plain,
            },
            SequenceStart => ReadList(line, tag, depth),
            _ => ReadMap(line, tag, depth),
        };
        // Registered only once the node is complete, so an alias inside a value cannot refer to
        // that value. A repeated anchor name replaces the earlier one for later aliases.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private SyntaxNode ReadList(int line, string? tag, int depth)
    {
        List<SyntaxNode> items = [];
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth + 1));
        return new SyntaxNode(NodeKind.List, _file, line, tag) { Items = items };
    }

    private SyntaxNode ReadMap(int line, string? tag, int depth)
    {
        List<SyntaxNode> keys = [];
        List<SyntaxNode> items = [];
        HashSet<string> seen = [];
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth + 1);
            if (key.Kind != NodeKind.Scalar)
                throw Error("expected a name as the key");
            // Keys are compared by exact text, so quoting one of them does not make it distinct.
            if (!seen.Add(key.Text))
                throw Error($"'{key.Text}' is written twice");
            keys.Add(key);
            items.Add(ReadNode(depth + 1));
        }
        return new SyntaxNode(NodeKind.Map, _file, line, tag) { Keys = keys, Items = items };
    }

    private ContentException Error(string message) => new(new ContentError(_file.Name, _line, message));
}
