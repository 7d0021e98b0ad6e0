global using System.Globalization;
global using QM;
global using Stagio;
global using Wrenna;
global using Action = QM.Action;
global using Char = QM.Char;
