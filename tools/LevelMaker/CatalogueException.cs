namespace LevelMaker;

/// <summary>A catalogue, word list or category the maker cannot use; the message names it.</summary>
public sealed class CatalogueException(string message) : Exception(message);
