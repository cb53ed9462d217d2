namespace LevelMaker;

/// <summary>One noun synset of WordNet's data.noun: its lemmas, gloss and the synsets below it.</summary>
/// <param name="Lemmas">Lemmas as written (collocations joined with '_', names capitalised).</param>
/// <param name="Hyponyms">Kinds of this synset ("~" pointers).</param>
/// <param name="Instances">Named instances of it ("~i" pointers): people, places, works.</param>
public sealed record NounSynset(long Offset, string[] Lemmas, string Gloss, long[] Hyponyms, long[] Instances);
