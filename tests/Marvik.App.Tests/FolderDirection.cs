using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Marvik.App.Tests;

/// <summary>
/// Which of the app's top folders may use which: a folder uses its own types and those of the folders before it in
/// <see cref="Order"/>, never those after it. The one exception is the wiring of the root and scene contexts in shell/main
/// and shell/contexts, which binds every module and so may name any of them.
/// </summary>
static class FolderDirection
{
    public static readonly string[] Order = ["shell", "services", "content", "interaction", "state", "ar", "product", "tools"];

    /// <summary>Files under these paths may use any folder.</summary>
    public static readonly string[] Wiring = ["shell/main/", "shell/contexts/"];

    /// <summary>One use of a type against the direction: the using file, and the file that declares the type.</summary>
    public sealed record Violation(string File, string Type, string Declared)
    {
        public override string ToString() => $"{File} uses {Type} of {Declared}";
    }

    /// <param name="sources">Each file's path below the app's folder, with '/', and its text.</param>
    /// <param name="references">The assemblies that the sources compile against.</param>
    public static List<Violation> Check(IEnumerable<(string Path, string Text)> sources, IEnumerable<MetadataReference> references)
    {
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, path: source.Path)).ToList();
        var compilation = CSharpCompilation.Create("Checked", trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        return trees.AsParallel().SelectMany(tree => Check(compilation.GetSemanticModel(tree), tree)).OrderBy(violation => violation.File).ToList();
    }

    /// <summary>The app's sources as they stand in the repository.</summary>
    public static IEnumerable<(string Path, string Text)> AppSources(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllText(file)))
            .Where(source => Rank(source.Item1) >= 0);

    static IEnumerable<Violation> Check(SemanticModel model, SyntaxTree tree)
    {
        var from = Rank(tree.FilePath);
        if (from < 0 || Wiring.Any(tree.FilePath.StartsWith))
            yield break;

        var seen = new HashSet<(string, string)>();
        foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            if (model.GetSymbolInfo(name).Symbol is not { } symbol || Declaring(symbol) is not { } type
                || DeclaredIn(symbol, type) is not { } declared || !seen.Add((type.Name, declared)))
                continue;

            if (Rank(declared) > from)
                yield return new Violation(tree.FilePath, type.Name, declared);
        }
    }

    /// <summary>
    /// Where what a name stands for is declared: a member in its own file, so that a part of a partial type kept in a later
    /// folder counts for the members it holds; a type in the earliest folder of its parts.
    /// </summary>
    static string? DeclaredIn(ISymbol symbol, INamedTypeSymbol type)
    {
        var member = symbol is IMethodSymbol { MethodKind: MethodKind.ReducedExtension, ReducedFrom: { } extension } ? extension : symbol;
        var own = member is INamedTypeSymbol ? null : Ranked(member).FirstOrDefault();
        return own ?? Ranked(type).OrderBy(Rank).FirstOrDefault();
    }

    static IEnumerable<string> Ranked(ISymbol symbol) =>
        symbol.OriginalDefinition.DeclaringSyntaxReferences.Select(reference => reference.SyntaxTree.FilePath).Where(path => Rank(path) >= 0);

    /// <summary>The outermost type that a name stands for or belongs to, as declared (not as constructed).</summary>
    static INamedTypeSymbol? Declaring(ISymbol symbol)
    {
        var type = symbol switch
        {
            INamedTypeSymbol named => named,
            IMethodSymbol { MethodKind: MethodKind.ReducedExtension } method => method.ReducedFrom?.ContainingType,
            INamespaceSymbol => null,
            _ => symbol.ContainingType,
        };
        while (type?.ContainingType is { } outer)
            type = outer;

        return type?.OriginalDefinition;
    }

    /// <summary>The place of a path's top folder in <see cref="Order"/>, or -1 outside the eight.</summary>
    static int Rank(string path) => Array.IndexOf(Order, path.Split('/')[0]);
}
