namespace Engine.Storage;

/// <summary>The entries that could be read from the store's file, and what kept it from being read cleanly.</summary>
/// <param name="Problems">Empty when every entry was read as it stands.</param>
internal sealed record StoredFile(OrderedDictionary<string, object> Values, List<string> Problems);
