global using Sunvarrow.App;
global using Sunvarrow.Data;
global using Sunvarrow.Foundation;
global using Sunvarrow.Ui;
