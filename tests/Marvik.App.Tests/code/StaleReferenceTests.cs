using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Marvik.App.Tests.Code;

/// <summary>
/// A destroyed engine object is still a reference: tested with <c>is null</c>, <c>== null</c>, <c>?.</c> or <c>??</c> it
/// counts as there. Scans the sources for such tests on fields whose type is an engine object; each one found either tests
/// with <see cref="EngineObjectExtensions.IsAlive"/> (or <see cref="EngineObjectExtensions.OrNull"/>) or stands in the
/// list below with the reason why it cannot outlive what it refers to.
/// </summary>
public sealed class StaleReferenceTests
{
    static readonly string[] Projects = ["Marvik.App", "Zelvo.Device"];

    /// <summary>A partial method that a source generator implements, which the scan does not run.</summary>
    const string GeneratedPart = "CS8795";

    /// <summary>Folders whose tests for null are left as they stand, and why.</summary>
    static readonly Dictionary<string, string> Allowed = new()
    {
    };

    [Fact]
    public void No_field_that_holds_an_engine_object_is_tested_for_null()
    {
        var found = Projects.SelectMany(Findings).Where(finding => !Allowed.Keys.Any(folder => finding.StartsWith(folder, StringComparison.Ordinal))).ToList();
        Assert.True(found.Count == 0, $"{found.Count} tests for null on engine objects held in fields:\n{string.Join("\n", found)}");
    }

    /// <summary>A fixture of what the scan is for: a model's and a component's kept references, next to wiring and live checks.</summary>
    [Fact]
    public void The_scan_finds_kept_references_tested_for_null_and_leaves_wiring_and_live_checks()
    {
        const string Source = """
            public sealed class Model
            {
                public Camera? camera;
                public int? count;

                public bool HasCamera => camera is not null;
                public bool HasLiveCamera => camera.IsAlive();
                public bool Counted => count is not null;
            }

            public sealed class Follower : Component
            {
                public Transform? found;
                public Transform? wired;

                protected override void OnUpdate()
                {
                    found ??= Camera.Main?.Transform;
                    var local = Camera.Main;
                    if (local is null || wired is null)
                        return;

                    found?.Rotate(Vector3.Up, 1);
                }
            }
            """;

        var found = Findings("Fixture", [CSharpSyntaxTree.ParseText(Source, path: "Fixture.cs")]).Select(finding => finding.Split(" in ")[0]).ToList();
        Assert.Equal(["Fixture.cs:6: Model.camera", "Fixture.cs:18: Follower.found", "Fixture.cs:23: Follower.found"], found);
    }

    static IEnumerable<string> Findings(string project) => Findings(project, Sources(project));

    static IEnumerable<string> Findings(string project, List<SyntaxTree> sources) =>
        Flagged(project, sources).Select(each =>
        {
            var line = each.Tree.GetLineSpan(each.Tested.Span).StartLinePosition.Line + 1;
            return $"{each.Tree.FilePath}:{line}: {each.Field.ContainingType.Name}.{each.Field.Name} in '{each.Tested.Parent}'";
        });

    static List<SyntaxTree> Sources(string project)
    {
        var folder = Path.Combine(Repository.Root, "src", project);
        return [.. Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: Path.GetRelativePath(Repository.Root, file)))];
    }

    static IEnumerable<(SyntaxTree Tree, ExpressionSyntax Tested, IFieldSymbol Field)> Flagged(string project, List<SyntaxTree> sources)
    {
        List<SyntaxTree> trees = [.. sources, CSharpSyntaxTree.ParseText(GlobalUsings)];
        var compilation = CSharpCompilation.Create(project, trees, References(project), new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Findings rest on the types being resolved: sources that do not compile here would hide them.
        var errors = compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error && diagnostic.Id != GeneratedPart)
            .Take(5).ToList();
        Assert.True(errors.Count == 0, $"{project} does not compile for the scan:\n{string.Join("\n", errors)}");
        var engineObject = compilation.GetTypeByMetadataName(typeof(EngineObject).FullName!)!;
        var component = compilation.GetTypeByMetadataName(typeof(Component).FullName!)!;
        var kept = KeptAtRunTime(compilation, trees);
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var tested in NullTests(tree.GetRoot()))
            {
                if (model.GetSymbolInfo(tested).Symbol is IFieldSymbol field && IsEngineObject(field.Type, engineObject)
                    && (!Derives(field.ContainingType, component) || kept.Contains(field)))
                {
                    yield return (tree, tested, field);
                }
            }
        }
    }

    /// <summary>The expressions that are tested for null: by a comparison, a pattern, a conditional access or a coalescing.</summary>
    static IEnumerable<ExpressionSyntax> NullTests(SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
        {
            var tested = node switch
            {
                BinaryExpressionSyntax { RawKind: (int)SyntaxKind.EqualsExpression or (int)SyntaxKind.NotEqualsExpression } comparison =>
                    IsNull(comparison.Right) ? comparison.Left : IsNull(comparison.Left) ? comparison.Right : null,
                BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } coalescing => coalescing.Left,
                AssignmentExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceAssignmentExpression } assignment => assignment.Left,
                IsPatternExpressionSyntax pattern when TestsForNull(pattern.Pattern) => pattern.Expression,
                ConditionalAccessExpressionSyntax access => access.Expression,
                _ => null,
            };
            if (tested is not null && !InTeardown(tested))
                yield return tested;
        }
    }

    /// <summary>
    /// Teardown runs for a destroyed object too: its fields stay readable, and what it registered elsewhere must still go.
    /// </summary>
    internal static bool IsTeardown(string method) =>
        method is "OnRemove" or "OnDestroy" or "OnDisable" or "Dispose" or "Deactivate"
        || method.Contains("Deinit", StringComparison.Ordinal) || method.StartsWith("Remove", StringComparison.Ordinal)
        || method.StartsWith("Unregister", StringComparison.Ordinal);

    static bool InTeardown(SyntaxNode node) =>
        node.Ancestors().FirstOrDefault(ancestor => ancestor is MethodDeclarationSyntax or LocalFunctionStatementSyntax or AccessorDeclarationSyntax)
            is MethodDeclarationSyntax method && IsTeardown(method.Identifier.Text);

    static bool IsNull(ExpressionSyntax expression) => expression.IsKind(SyntaxKind.NullLiteralExpression);

    /// <summary><c>null</c>, <c>not null</c>, and <c>{ }</c> or <c>{ Member: ... }</c>, which also pass for a destroyed object.</summary>
    static bool TestsForNull(PatternSyntax pattern) => pattern switch
    {
        ConstantPatternSyntax constant => IsNull(constant.Expression),
        UnaryPatternSyntax { Pattern: var inner } => TestsForNull(inner),
        RecursivePatternSyntax { Type: null } => true,
        _ => false,
    };

    /// <summary>
    /// The fields of components that code assigns as the app runs. The others are wired where their scene or template is
    /// built (in an initialiser, or by a builder: a static class) and go with it: a copy of a template remaps them to its own
    /// parts.
    /// </summary>
    static HashSet<IFieldSymbol> KeptAtRunTime(CSharpCompilation compilation, List<SyntaxTree> trees)
    {
        var kept = new HashSet<IFieldSymbol>(SymbolEqualityComparer.Default);
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var assignment in tree.GetRoot().DescendantNodes().OfType<AssignmentExpressionSyntax>())
            {
                if (assignment.Parent is InitializerExpressionSyntax || InBuilder(assignment))
                    continue;

                var targets = assignment.Left is TupleExpressionSyntax tuple ? tuple.Arguments.Select(argument => argument.Expression) : [assignment.Left];
                foreach (var target in targets)
                {
                    if (model.GetSymbolInfo(target).Symbol is IFieldSymbol field)
                        kept.Add(field);
                }
            }
        }

        return kept;
    }

    static bool InBuilder(SyntaxNode node) =>
        node.Ancestors().OfType<ClassDeclarationSyntax>().Any(type => type.Modifiers.Any(SyntaxKind.StaticKeyword));

    static bool IsEngineObject(ITypeSymbol type, INamedTypeSymbol engineObject) => Derives(type, engineObject);

    static bool Derives(ITypeSymbol type, INamedTypeSymbol baseType)
    {
        for (var at = type as INamedTypeSymbol; at is not null; at = at.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(at, baseType))
                return true;
        }

        return false;
    }

    static IEnumerable<MetadataReference> References(string project)
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var layers = new[] { typeof(EngineObject), typeof(Zelvo.Ioc.Context), typeof(Zelvo.AR.SimulatedArService) }.Select(type => type.Assembly);
        var ours = AppDomain.CurrentDomain.GetAssemblies().Concat(layers)
            .Where(assembly => !assembly.IsDynamic && assembly.Location.Length > 0)
            .Select(assembly => assembly.Location);
        // The scanned project is its sources; the app, built on it, is left out too.
        string[] scanned = [project, "Marvik.App"];
        return platform.Concat(ours).Distinct().Where(path => !scanned.Contains(Path.GetFileNameWithoutExtension(path)))
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    const string GlobalUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using System.Numerics;
        global using Zelvo.Engine;
        global using Zelvo.Engine.UI;
        """;
}
