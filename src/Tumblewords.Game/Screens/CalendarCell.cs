using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>One day of the calendar: its number, the plain face or the solved one (a tile with a tick), and today's ring.</summary>
public sealed record CalendarCell(Node Root, Label Number, Label SolvedNumber, Node Plain, Node Solved, Node Today);
