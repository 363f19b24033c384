global using Brello.Game.UI.Panels;
global using Brello.Game.UI.Widgets;
