namespace Marvik.ContentBuilder.Preview;

/// <summary>There is no display to draw on: the builder then says how to give it one.</summary>
sealed class NoDisplayException(string message) : InvalidOperationException(message);
