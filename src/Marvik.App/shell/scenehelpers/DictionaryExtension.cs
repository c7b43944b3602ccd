public static class DictionaryExtension
{
    /// <summary>The first key, in the dictionary's order, whose value equals <paramref name="value"/> by the stored value's own equality.</summary>
    public static bool TryGetKey<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TValue value, out TKey key)
    {
        foreach (var candidate in dictionary.Keys.ToList())
        {
            if (dictionary[candidate] is { } stored ? stored.Equals(value) : value is null)
            {
                key = candidate;
                return true;
            }
        }

        key = default!;
        return false;
    }
}
