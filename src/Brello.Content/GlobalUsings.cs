global using Brello.Content;
global using Brello.Content.Icons;
global using Brello.Content.Models;
global using Brello.Content.Models.Cats;
global using Brello.Content.Tables;
global using Brello.Content.Widgets;
global using Brello.Content.Panels.Adverts;
global using Brello.Content.Panels.Tutorials;
